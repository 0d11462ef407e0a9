/*
 * Checks transform arithmetic through small hierarchies: angle readback, world position,
 * reparenting and sibling order. Each test builds its own host, so no state is shared.
 */
using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(-360f, 0f)]
    public void QuarterTurnsReadBackExactly(float set, float expected)
    {
        var host = TestScenes.Host();
        var t = host.CreateObject("a").Transform;
        // Angles read back within one turn, from 0 up to but not including 360: -90 gives 270 and
        // 450 gives 90.
        t.LocalEulerZ = set;
        Assert.Equal(expected, t.LocalEulerZ);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(270f, 0f, -1f)]
    public void WorldPositionComposesParentRotationScaleAndTranslation(float parentAngle, float x, float y)
    {
        var host = TestScenes.Host();
        var p = host.CreateObject("p").Transform;
        p.LocalPosition = new Vector3(10, 20, 1);
        p.LocalScale = new Vector3(2, 2, 1);
        p.LocalEulerZ = parentAngle;
        var c = host.CreateObject("c", p).Transform;
        // The parent's scale of 2 turns the 0.5 offset into 1 unit, which its rotation then swings
        // round. At 90 degrees that is (0, 1), giving (10, 21), with z at 1 + 2 = 3.
        c.LocalPosition = new Vector3(0.5f, 0, 2);
        Assert.Equal(new Vector3(10 + x, 20 + y, 3), c.Position);
        Assert.Equal(new Vector2(0.5f, 0), p.InverseTransformPoint(new Vector2(c.Position.X, c.Position.Y)));
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementOrLocalValues()
    {
        var host = TestScenes.Host();
        var a = host.CreateObject("a").Transform;
        a.LocalPosition = new Vector3(-9.6f, 5.4f, 0);
        a.LocalScale = new Vector3(100, 100, 1);
        var b = host.CreateObject("b").Transform;
        b.LocalPosition = new Vector3(1, -1, 0);
        // By default the world placement stays, so under a parent scaled by 100 the local scale
        // becomes 1 / 100 = 0.01.
        b.SetParent(a);
        Assert.Equal(1, b.Position.X, 4);
        Assert.Equal(-1, b.Position.Y, 4);
        Assert.Equal(0.01f, b.LocalScale.X, 6);
        var c = host.CreateObject("c").Transform;
        c.LocalPosition = new Vector3(1, -1, 0);
        // Here the local values stay instead, and the object moves in the world to x = -9.6 + 1 *
        // 100 = 90.4.
        c.SetParent(a, worldPositionStays: false);
        Assert.Equal(new Vector3(1, -1, 0), c.LocalPosition);
        Assert.Equal(-9.6f + 100, c.Position.X, 3);
        c.SetParent(null);
        Assert.Contains(c.GameObject, host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void SiblingIndexCanBeReadAndSet()
    {
        var host = TestScenes.Host();
        var p = host.CreateObject("p").Transform;
        var x = host.CreateObject("x", p).Transform;
        var y = host.CreateObject("y", p).Transform;
        var z = host.CreateObject("z", p).Transform;
        // The order goes from x, y, z to z, x, y, and then to z, y, x once x is sent last.
        z.SetSiblingIndex(0);
        x.SetAsLastSibling();
        Assert.Equal(new[] { "z", "y", "x" }, p.Children.Select(t => t.Name));
        Assert.Equal(1, y.GetSiblingIndex());
    }
}
