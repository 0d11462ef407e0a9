/*
 * Pins down the two stages of destruction. Destroy takes effect at once for lookups, null
 * comparisons and updates, while the callbacks and the removal from the parent or component list
 * wait for the end of the frame. The tests put probes on objects, step the host and compare the
 * shared journal, clearing it between steps so that each check sees one frame only.
 */
using Townpath.Engine.Core;

namespace Townpath.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void DestroyStopsCallbacksAtOnceButKeepsTheChildInItsParentUntilTheFrameEnds()
    {
        var journal = new List<string>();
        GameObject parent = null!, victim = null!;
        var host = TestScenes.Host(h =>
        {
            parent = h.CreateObject("parent");
            // Created before victim, so its update comes first in the frame and can destroy victim
            // before victim's own update is due.
            var killer = h.CreateObject("killer", parent.Transform);
            victim = h.CreateObject("victim", parent.Transform);
            h.CreateObject("grandchild", victim.Transform).AddProbe(journal);
            victim.AddProbe(journal);
            var k = killer.AddComponent<Probe>();
            k.OnUpdate = self =>
            {
                // Frame 1 lets all objects start normally; the destruction happens in the second
                // step.
                if (self.Host.Time.FrameCount != 2) return;
                self.Destroy(victim);
                Assert.True(victim.IsDestroyed);
                Assert.False(victim);
                // The destroyed child still holds its slot: killer is 0, victim is 1, and the
                // replacement created below becomes 2.
                Assert.Equal(2, parent.Transform.ChildCount);
                Assert.Same(victim.Transform, parent.Transform.GetChild(1));
                Assert.Null(self.Host.Find("parent/victim"));
                Assert.Equal("victim", victim.Name);
                // Reuses the name while the old object is still in the parent, which shows that a
                // pending removal does not block or confuse a new sibling.
                var replacement = self.Host.CreateObject("victim", parent.Transform);
                Assert.Same(replacement.Transform, parent.Transform.GetChild(2));
            };
        });
        host.Step(0.016f);
        journal.Clear();
        host.Step(0.016f);
        Assert.DoesNotContain("victim:Update", journal);
        // Parents are torn down before their children, and OnDisable comes before OnDestroy on
        // each. The filter drops Update and also FixedUpdate, since both end in "Update".
        Assert.Equal(new[] { "victim:OnDisable", "victim:OnDestroy", "grandchild:OnDisable", "grandchild:OnDestroy" },
            journal.Where(j => !j.EndsWith("Update")).ToArray());
        Assert.Equal(2, parent.Transform.ChildCount);
        // The remaining "victim" is the replacement, moved up from index 2 to 1.
        Assert.Equal(new[] { "killer", "victim" }, parent.Transform.Children.Select(c => c.Name));
        journal.Clear();
        host.Step(0.016f);
        Assert.DoesNotContain(journal, j => j.StartsWith("victim") || j.StartsWith("grandchild"));
    }

    [Fact]
    public void DestroyingAComponentAloneRemovesItAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        GameObject go = null!;
        var host = TestScenes.Host(h => { go = h.CreateObject("o"); go.AddProbe(journal); });
        host.Step(0.016f);
        var probe = go.GetComponent<Probe>()!;
        host.Destroy(probe);
        // Lookup by type skips the component immediately, while the raw Components list keeps it
        // until the next step ends.
        Assert.Null(go.GetComponent<Probe>());
        Assert.Contains(probe, go.Components);
        journal.Clear();
        host.Step(0.016f);
        // The exact match also proves that the component got no Update or FixedUpdate in its last
        // frame.
        Assert.Equal(new[] { "o:OnDisable", "o:OnDestroy" }, journal);
        Assert.DoesNotContain(probe, go.Components);
        Assert.True(go != null);
    }

    [Fact]
    public void DestroyedObjectsCompareAsNullWhileLiveOnesDoNot()
    {
        var host = TestScenes.Host();
        var a = host.CreateObject("a");
        // Typed as EngineObject so that the comparisons below use the engine's own equality with a
        // null variable, not just with the null literal.
        EngineObject? none = null;
        Assert.True(a != null);
        Assert.True(a != none);
        host.Destroy(a);
        Assert.True(a == null);
        Assert.True(a == none);
        Assert.False(a);
        Assert.False(EngineObject.IsAlive(a));
    }
}
