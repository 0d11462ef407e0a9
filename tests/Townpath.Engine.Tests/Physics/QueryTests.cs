/*
 * Checks the point and circle queries of the physics world: which colliders they return, in what
 * order, and where overlap begins. Each test builds a small scene with Box and Circle and compares
 * the names of the hits in order. Queries must read the scene as it is at the call, so the first
 * and third tests run no step at all.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;
using static Townpath.Engine.Tests.Physics.PhysicsScene;

namespace Townpath.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void Point_hits_come_in_hierarchy_order_and_the_top_is_the_last()
    {
        using var host = HeadlessDefaults.NewHost();
        var b = Box(host, "b", 0, 0, 1, 1, trigger: false);
        var a = Circle(host, "a", 0, 0, 0.5f, trigger: true);
        // Sibling order is turned against creation order here and for b2 below, so the two can't
        // be confused.
        a.Transform.SetAsFirstSibling();
        var b1 = Circle(host, "b1", 0, 0, 0.3f, trigger: false);
        var b2 = Circle(host, "b2", 0, 0, 0.3f, trigger: true);
        b1.Transform.SetParent(b.Transform);
        b2.Transform.SetParent(b.Transform);
        b2.Transform.SetAsFirstSibling();
        var kept = Box(host, "kept", 0, 0, 2, 2, trigger: true);
        host.DontDestroyOnLoad(kept);
        Box(host, "elsewhere", 5, 0, 1, 1, trigger: true);

        var hits = host.Physics.OverlapPoint(Vector2.Zero);

        // The kept object comes before the scene's own; after that a parent comes before its
        // children, and siblings follow their order.
        Assert.Equal(["kept", "a", "b", "b2", "b1"], hits.Select(h => h.Name));
        Assert.Equal("b1", host.Physics.OverlapPointTop(Vector2.Zero)?.Name);
        // At x = 3 nothing is hit: kept ends at 1 and elsewhere starts at 4.5.
        Assert.Null(host.Physics.OverlapPointTop(new Vector2(3, 0)));
    }

    [Fact]
    public void Queries_see_only_enabled_colliders_of_living_active_objects_as_placed_now()
    {
        using var host = HeadlessDefaults.NewHost();
        Circle(host, "inactive", 0, 0, 0.5f, trigger: true).SetActive(false);
        Circle(host, "disabled", 0, 0, 0.5f, trigger: true).GetComponent<Collider2D>()!.Enabled = false;
        var destroyed = Circle(host, "destroyed", 0, 0, 0.5f, trigger: true);
        host.CreateTemplate("template").AddComponent<CircleCollider2D>().Radius = 0.5f;
        var moved = Circle(host, "moved", 5, 0, 0.5f, trigger: true);
        Steps(host, 1);
        // No step runs after these last three changes, yet the query must see them.
        Circle(host, "new", 0, 0, 0.5f, trigger: false);
        host.Destroy(destroyed);
        moved.Transform.LocalPosition = Vector3.Zero;

        Assert.Equal(["moved", "new"], host.Physics.OverlapPoint(Vector2.Zero).Select(h => h.Name));
    }

    [Theory]
    [InlineData(0f, 0f, 0.6f, new[] { "box", "circle" })]
    [InlineData(0f, 0f, 0.5f, new[] { "box" })]
    [InlineData(-1.75f, 0f, 0.5f, new string[0])]
    [InlineData(-1.7f, 0f, 0.5f, new[] { "box" })]
    [InlineData(-1.6f, 0.45f, 0.5f, new[] { "box" })]
    [InlineData(-1.6f, 0.5f, 0.5f, new string[0])]
    public void Circle_queries_count_overlap_not_touching(float x, float y, float radius, string[] expected)
    {
        using var host = HeadlessDefaults.NewHost();
        // The box spans x in [-1.25, 0.25], y in [-0.1, 0.1]; the circle touches the origin-centred probe of 0.5.
        Box(host, "box", -0.5f, 0, 1.5f, 0.2f, trigger: false);
        Circle(host, "circle", 1, 0, 0.5f, trigger: true);

        // Near the box corner (-1.25, 0.1) the true distance counts: from (-1.6, 0.45) it is about
        // 0.495, a hit at radius 0.5, and from (-1.6, 0.5) about 0.53, a miss.
        var hits = host.Physics.OverlapCircle(new Vector2(x, y), radius);

        Assert.Equal(expected, hits.Select(h => h.Name));
    }
}
