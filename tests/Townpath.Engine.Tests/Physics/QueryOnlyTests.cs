/*
 * Puts a trigger on top of a query-only box and then on a plain collider, to show that the first
 * is found by a point query but makes no contact, while the second does.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Physics;

public class QueryOnlyTests
{
    private sealed class Counter : Behaviour, ITriggerHandler2D
    {
        public int Enters;
        /// <summary>
        /// OnTriggerExit2D is left out, so the interface supplies its own body for it.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D other) => Enters++;
    }

    [Fact]
    public void AQueryOnlyColliderIsFoundByQueriesButNeverMakesAContact()
    {
        var host = HeadlessDefaults.NewHost();
        host.Scenes.Register("s", _ => { });
        host.Scenes.LoadNow("s");
        var walker = host.CreateObject("walker");
        walker.AddComponent<CircleCollider2D>().IsTrigger = true;
        var counter = walker.AddComponent<Counter>();
        var drop = host.CreateObject("drop");
        drop.AddComponent<BoxCollider2D>().QueryOnly = true;
        var arrow = host.CreateObject("arrow");
        arrow.Transform.LocalPosition = new Vector3(3, 0, 0);
        arrow.AddComponent<CircleCollider2D>();
        host.Step(0.02f);
        Assert.Equal(0, counter.Enters);
        Assert.Contains(drop.GetComponent<BoxCollider2D>()!, host.Physics.OverlapPoint(Vector2.Zero));

        // The same counter must now reach 1, which shows that the zero above was not due to a
        // callback that never fires.
        walker.Transform.LocalPosition = new Vector3(3, 0, 0);
        host.Step(0.02f);
        Assert.Equal(1, counter.Enters);
    }
}
