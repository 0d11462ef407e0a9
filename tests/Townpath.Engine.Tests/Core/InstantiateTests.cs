/*
 * Tests what Instantiate copies and what it shares. Wiring holds one field of each interesting
 * kind, and the tests compare the copy's fields, placement and callbacks with those of the source.
 * Templates differ from ordinary objects in that they receive no callbacks, so the counters and
 * journals stay empty until a copy becomes active.
 */
using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Tests.Core;

internal sealed class Wiring : Behaviour
{
    public GameObject? Inside;
    public Transform? Outside;
    public List<GameObject> Parts = new();
    public int[] Numbers = { 1, 2 };
    public int Value;
    /// <summary>
    /// Counts Awake calls, which tells a template (0) from an active copy (1).
    /// </summary>
    public int Awakes;

    protected internal override void Awake() => Awakes++;
}

public class InstantiateTests
{
    [Fact]
    public void CopyIsNamedCloneAndRemapsReferencesIntoItsOwnTree()
    {
        var host = TestScenes.Host();
        var outside = host.CreateObject("outside");
        var template = host.CreateTemplate("house");
        // Lies inside the template's tree, so references to it must point to the copied part
        // afterwards, whereas outside must stay the same object.
        var part = host.CreateObject("part", template.Transform);
        var w = template.AddComponent<Wiring>();
        w.Inside = part;
        w.Outside = outside.Transform;
        w.Parts.Add(part);
        w.Value = 7;
        Assert.Equal(0, w.Awakes);

        var parent = host.CreateObject("parent");
        var copy = host.Instantiate(template, parent.Transform);
        var cw = copy.GetComponent<Wiring>()!;

        Assert.Equal("house(Clone)", copy.Name);
        Assert.Same(copy.Transform.Find("part")!.GameObject, cw.Inside);
        Assert.Same(outside.Transform, cw.Outside);
        // The list and the array must be new objects; if they were shared, a change in the copy
        // would alter the template.
        Assert.NotSame(w.Parts, cw.Parts);
        Assert.Same(cw.Inside, cw.Parts[0]);
        Assert.NotSame(w.Numbers, cw.Numbers);
        Assert.Equal(7, cw.Value);
        Assert.Equal(1, cw.Awakes);
        Assert.Equal(0, w.Awakes);
        Assert.NotNull(host.Find("parent/house(Clone)/part"));
    }

    /// <summary>
    /// With world placement the local position becomes the original's minus the parent's: (1, 1) -
    /// (2, 3) = (-1, -2). Otherwise the local (1, 1) is kept and the copy moves with its new
    /// parent.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, -1f, -2f)]
    public void CopyKeepsLocalOrWorldPlacement(bool worldStays, float expectedX, float expectedY)
    {
        var host = TestScenes.Host();
        var original = host.CreateObject("o");
        original.Transform.LocalPosition = new Vector3(1, 1, 0);
        var parent = host.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(2, 3, 0);
        var copy = host.Instantiate(original, parent.Transform, worldStays);
        Assert.Equal(new Vector2(expectedX, expectedY), new Vector2(copy.Transform.LocalPosition.X, copy.Transform.LocalPosition.Y));
    }

    [Fact]
    public void TemplatesGetNoCallbacksAndCopiesOfInactiveTemplatesStayInactive()
    {
        var journal = new List<string>();
        var host = TestScenes.Host();
        var template = host.CreateTemplate("t");
        template.AddProbe(journal);
        // Stepping shows that a template is left out of the frame loop as well, not only out of
        // Awake.
        host.Step(0.016f);
        Assert.Empty(journal);
        template.SetActive(false);
        var copy = host.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.Empty(journal);
        // The first activation delivers the Awake that was held back while the copy was inactive.
        copy.SetActive(true);
        Assert.Equal(new[] { "t(Clone):Awake", "t(Clone):OnEnable" }, journal);
    }
}
