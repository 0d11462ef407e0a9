/*
 * Checks that a ScrollRect tells clicks from drags, keeps its content within bounds and converts
 * between content position and normalised position. ListScene builds the same list for each test
 * and collects button clicks and drag events in two lists. The content's local y runs from 150 at
 * the top, normalised 1, to 850 at the bottom, normalised 0, because 1000 units of content in a
 * 300-unit view leave 700 to scroll.
 */
using System.Numerics;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400×300 vertical list view at the screen centre over 1000 units of content, a button at the content's top.</summary>
    private sealed class ListScene
    {
        public ListScene(HeadlessHost h)
        {
            TestUi.MainCamera(h.Host);
            var canvas = TestUi.Canvas(h.Host);
            var view = TestUi.Node(canvas, "list", Vector2.Zero, new Vector2(400, 300));
            view.AddComponent<Image>();
            view.AddComponent<RectMask>();
            Scroll = view.AddComponent<ScrollRect>();
            Scroll.Horizontal = false;
            var content = TestUi.Node(view, "content", new Vector2(0, 150), new Vector2(400, 1000));
            // With the pivot on its top edge, the content at y = 150 lines up with the top of the
            // 300-unit view, so ContentY reads 150 when unscrolled.
            content.Transform.Pivot = new Vector2(0.5f, 1);
            Scroll.Content = content.Transform;
            Button = TestUi.Button(content.Transform, "item", new Vector2(0, -50), new Vector2(300, 80), Clicks);
            Scroll.BeginDrag.AddListener(_ => Drags.Add("begin"));
            Scroll.EndDrag.AddListener(_ => Drags.Add("end"));
            // Runs one frame so that the tests start from a scene that has been stepped.
            h.Step();
        }

        public ScrollRect Scroll { get; }
        public Button Button { get; }
        public List<string> Clicks { get; } = new();
        public List<string> Drags { get; } = new();
        public float ContentY => Scroll.Content!.LocalPosition.Y;
    }

    [Fact]
    public void Press_and_release_on_a_button_inside_clicks_it_without_scrolling()
    {
        using var h = new HeadlessHost();
        var s = new ListScene(h);

        h.Click("Canvas/list/content/item");

        Assert.Equal(new[] { "item" }, s.Clicks);
        Assert.Equal(150, s.ContentY, 3);
        Assert.Empty(s.Drags);
    }

    [Fact]
    public void Press_on_a_button_then_drag_scrolls_the_view_and_does_not_click()
    {
        using var h = new HeadlessHost();
        var s = new ListScene(h);
        var start = h.ScreenCenterOf(s.Button.GameObject);

        // Screen y grows downwards, so subtracting 120 drags up and raises the content by 120. The
        // pointer ends above the view's top edge and the drag still follows it.
        h.Drag(start, start - new Vector2(0, 120), steps: 4);

        Assert.Empty(s.Clicks);
        Assert.Equal(150 + 120, s.ContentY, 2);
        Assert.Equal(new[] { "begin", "end" }, s.Drags);
        // The drag must also release the button's pressed state, or it would stay pressed without
        // a click.
        Assert.False(s.Button.IsPressed);
    }

    /// <summary>
    /// An upward drag of 350 gives 150 + 350 = 500, and (850 - 500) / 700 = 0.5. The 5000-unit
    /// drags stop at the two ends.
    /// </summary>
    [Theory]
    [InlineData(-5000f, 150f, 1f)]
    [InlineData(5000f, 850f, 0f)]
    [InlineData(350f, 500f, 0.5f)]
    public void Drag_is_clamped_to_the_content_and_maps_to_the_normalised_position(float dragUp, float contentY, float normalizedY)
    {
        using var h = new HeadlessHost();
        var s = new ListScene(h);

        h.Drag(new Vector2(960, 540), new Vector2(960, 540 - dragUp), steps: 5);

        Assert.Equal(contentY, s.ContentY, 2);
        Assert.Equal(normalizedY, s.Scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// 0.25 maps to 850 - 0.25 × 700 = 675. Values outside 0 to 1 are clamped, so 7 acts as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 850f)]
    [InlineData(0.25f, 675f)]
    [InlineData(1f, 150f)]
    [InlineData(7f, 150f)]
    [InlineData(-1f, 850f)]
    public void Setting_the_normalised_position_moves_the_content_within_bounds(float normalizedY, float contentY)
    {
        using var h = new HeadlessHost();
        var s = new ListScene(h);
        var changes = new List<Vector2>();
        s.Scroll.OnValueChanged.AddListener(changes.Add);

        s.Scroll.NormalizedPosition = new Vector2(0, normalizedY);
        h.Step();

        Assert.Equal(contentY, s.ContentY, 2);
        Assert.Equal(Math.Clamp(normalizedY, 0, 1), s.Scroll.VerticalNormalizedPosition, 3);
        // The list starts at normalised 1, so setting 1 or more moves nothing and must raise no
        // change event.
        Assert.Equal(normalizedY < 1, changes.Count > 0);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_cannot_be_clicked()
    {
        using var h = new HeadlessHost();
        var s = new ListScene(h);
        // Scrolling halfway puts the button's centre at screen y 90. That is still on the screen
        // but above the view, which starts at 390, so the mask is what blocks the click.
        s.Scroll.VerticalNormalizedPosition = 0.5f;
        h.Step();

        h.Click(s.Button.GameObject);

        Assert.Empty(s.Clicks);
    }
}
