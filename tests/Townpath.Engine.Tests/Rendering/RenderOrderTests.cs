/*
 * Checks what gets drawn, in which order and at which screen points, by giving the headless host a
 * renderer that records its calls. Each test builds a small scene with a main camera, steps the
 * host and compares the recorded names or points. Names are listed in draw order, so a later name
 * lies in front of an earlier one. The default camera shows 100 pixels per world unit, with the
 * world origin at screen point (960, 540).
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.Rendering;

public class RenderOrderTests
{
    /// <summary>
    /// The sprite is given the object's name, which is how the tests recognise it in the recording.
    /// A test that needs x or y sets the position again afterwards.
    /// </summary>
    private static SpriteRenderer Sprite(EngineHost host, string name, int layer, int order, float z, Transform? parent = null)
    {
        var go = host.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = TestUi.Sprite(name, 10, 10);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// In the first three cases a weaker rule pulls the other way: "a" has the lower order, but its
    /// higher layer still puts it after "b". The last case leaves hierarchy order as the sole
    /// difference.
    /// </summary>
    public static TheoryData<string, (string Name, int Layer, int Order, float Z)[], string[]> SpriteCases => new()
    {
        { "layer beats order and hierarchy", new[] { ("a", 1, 0, 0f), ("b", 0, 9, 0f) }, new[] { "b", "a" } },
        { "order beats z", new[] { ("a", 0, 2, 50f), ("b", 0, 1, -50f) }, new[] { "b", "a" } },
        { "larger z drawn first", new[] { ("low", 0, 0, -300f), ("high", 0, 0, 200f) }, new[] { "high", "low" } },
        { "ties keep hierarchy order", new[] { ("first", 0, 0, 0f), ("second", 0, 0, 0f), ("third", 0, 0, 0f) }, new[] { "first", "second", "third" } },
    };

    [Theory]
    [MemberData(nameof(SpriteCases))]
    public void Sprites_sort_by_layer_order_z_then_hierarchy(string because, (string Name, int Layer, int Order, float Z)[] sprites, string[] expected)
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        foreach (var (name, layer, order, z) in sprites) Sprite(h.Host, name, layer, order, z);
        h.Step();

        // Compared by hand instead of with Assert.Equal, so that the failure message can name the
        // rule that broke.
        Assert.True(expected.SequenceEqual(recorder.Names), $"{because}: {string.Join(",", recorder.Names)}");
    }

    [Fact]
    public void Walkers_lower_on_screen_come_to_the_front_by_their_z()
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        var layer = h.Host.CreateObject("walkers");
        // With z = 100 * y the three get z values of -300, 200 and 0. Larger z is drawn first, so
        // the lowest walker comes last and covers the others.
        foreach (var (name, y) in new[] { ("bottom", -3f), ("top", 2f), ("middle", 0f) })
            Sprite(h.Host, name, 0, 5, 100 * y, layer.Transform).Transform.LocalPosition = new Vector3(0, y, 100 * y);
        h.Step();

        Assert.Equal(new[] { "top", "middle", "bottom" }, recorder.Names);
    }

    [Fact]
    public void Canvas_contents_draw_in_hierarchy_order_and_sort_as_one_unit_with_sprites()
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        Sprite(h.Host, "road", 0, 0, 0);
        // Created before the canvas but with order 20 against its 10, so it must be drawn after
        // the canvas's whole contents.
        Sprite(h.Host, "notice", 0, 20, 0);
        var canvas = TestUi.Canvas(h.Host, order: 10);
        var panel = TestUi.Node(canvas, "panel", Vector2.Zero, new Vector2(100, 100));
        panel.AddComponent<Image>().Sprite = TestUi.Sprite("panel", 4, 4);
        var label = TestUi.Node(panel, "label", Vector2.Zero, new Vector2(100, 40)).AddComponent<Label>();
        // A label is recorded under its text, hence "hi" in the expected names.
        label.Text = "hi";
        TestUi.Node(canvas, "icon", Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>().Sprite = TestUi.Sprite("icon", 4, 4);
        var toastCanvas = TestUi.Canvas(h.Host, "Toasts", order: 100);
        TestUi.Node(toastCanvas, "toast", Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>().Sprite = TestUi.Sprite("toast", 4, 4);
        // Moves the toasts to the front of the hierarchy, so their being drawn last can come from
        // their order of 100 alone.
        toastCanvas.Transform.SetAsFirstSibling();
        h.Step();

        Assert.Equal(new[] { "road", "panel", "hi", "icon", "notice", "toast" }, recorder.Names);
    }

    [Fact]
    public void Nested_canvas_with_override_sorting_leaves_its_parents_hierarchy_order()
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        var root = TestUi.Canvas(h.Host, order: 0);
        var popup = TestUi.Node(root, "popup", Vector2.Zero, new Vector2(10, 10));
        popup.AddComponent<Image>().Sprite = TestUi.Sprite("popup", 4, 4);
        // The popup precedes the background in the hierarchy and would normally be drawn first.
        // Its own canvas, with order 5 against the root's 0, moves it behind the background in
        // draw order, including the image on the same object.
        var nested = popup.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 5;
        TestUi.Node(root, "background", Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>().Sprite = TestUi.Sprite("background", 4, 4);
        h.Step();

        Assert.Equal(new[] { "background", "popup" }, recorder.Names);
    }

    [Fact]
    public void Inactive_disabled_and_transparent_things_are_not_drawn()
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        // One visible sprite serves as a control, so that a renderer which draws nothing would
        // fail.
        Sprite(h.Host, "shown", 0, 0, 0);
        Sprite(h.Host, "inactive", 0, 0, 0).GameObject.SetActive(false);
        Sprite(h.Host, "disabled", 0, 0, 0).Enabled = false;
        Sprite(h.Host, "clear", 0, 0, 0).Color = Color.White.WithAlpha(0);
        var canvas = TestUi.Canvas(h.Host);
        var faded = TestUi.Node(canvas, "faded", Vector2.Zero, new Vector2(10, 10));
        // The child's own image is left opaque, so it can be skipped only through the alpha of the
        // group above it.
        faded.AddComponent<CanvasGroup>().Alpha = 0;
        TestUi.Node(faded, "child", Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>().Sprite = TestUi.Sprite("under faded group", 4, 4);
        h.Step();

        Assert.Equal(new[] { "shown" }, recorder.Names);
    }

    [Fact]
    public void Sprite_quad_is_pixel_size_over_pixels_per_unit_around_the_pivot_and_flips()
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        var r = Sprite(h.Host, "s", 0, 0, 0);
        // The pivot is the lower left corner. At world (1, 1) it lands on screen (1060, 440), and
        // the 200 x 100 pixel sprite extends right and up from there. Point 0 is thus the upper
        // left corner and point 2 the lower right.
        r.Sprite = TestUi.Sprite("s", 200, 100, pivot: new Vector2(0, 0));
        r.Transform.LocalPosition = new Vector3(1, 1, 0);
        h.Step();
        var quad = recorder.Calls.Single().Points;
        Assert.Equal(new Vector2(1060, 340), quad[0]);
        Assert.Equal(new Vector2(1260, 440), quad[2]);

        // Flipping mirrors around the pivot, not the middle: the far edge goes from 1060 + 200 to
        // 1060 - 200 = 860. Single also shows that the recording holds just the latest frame.
        r.FlipX = true;
        h.Step();
        var flipped = recorder.Calls.Single().Points;
        Assert.Equal(new Vector2(1060, 340), flipped[0]);
        Assert.Equal(new Vector2(860, 440), flipped[2]);
    }

    [Fact]
    public void Line_renderer_draws_segments_in_world_or_local_space()
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        var go = h.Host.CreateObject("line");
        go.Transform.LocalPosition = new Vector3(1, 0, 0);
        var line = go.AddComponent<LineRenderer>();
        // Three positions give two segments, recorded as two calls. World space is in effect at
        // first, so the object's own x of 1 is ignored and the line starts at 960.
        line.SetPositions(new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(1, 1, 0) });
        line.Width = 0.05f;
        h.Step();
        Assert.Equal(new[] { new Vector2(960, 540), new Vector2(1060, 540) }, recorder.Calls[0].Points);
        // A width of 0.05 units at 100 pixels per unit makes 5 pixels.
        Assert.Equal(5f, recorder.Calls[0].Size, 3);
        Assert.Equal(new[] { new Vector2(1060, 540), new Vector2(1060, 440) }, recorder.Calls[1].Points);

        // The positions now count from the object, which shifts the line by 1 unit, or 100 pixels.
        line.UseWorldSpace = false;
        h.Step();
        Assert.Equal(new[] { new Vector2(1060, 540), new Vector2(1160, 540) }, recorder.Calls[0].Points);
    }
}
