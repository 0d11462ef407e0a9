/*
 * Checks the screen positions that GridLayout, VerticalLayout and DigitText give their content.
 * The tests build nodes under a canvas centred at screen (960, 540) and step one frame so that
 * layout and drawing run. They then compare screen rects, in which y grows downwards, or the
 * recorded sprite draws.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class LayoutAndDigitTests
{
    [Fact]
    public void Grid_places_active_children_row_by_row_from_the_top_left_and_fits_its_height()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var grid = TestUi.Node(TestUi.Canvas(h.Host), "grid", Vector2.Zero, new Vector2(330, 0));
        // With the pivot at its top left, the grid's first cell starts at the screen centre and
        // the grid grows downwards as its height is fitted.
        grid.Transform.Pivot = new Vector2(0, 1);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.FitContentHeight = true;
        var cells = Enumerable.Range(0, 5).Select(i => TestUi.Node(grid, $"c{i}", Vector2.Zero, Vector2.One)).ToList();
        // An inactive child takes no cell. Width 330 holds three columns (3 × 100 + 2 × 10 = 320),
        // so c0, c2 and c3 fill the first row and c4 starts the second at 540 + 50 + 20 = 610. Two
        // rows make the height 120.
        cells[1].SetActive(false);
        h.Step();

        TestUi.AssertNear(new Rect(960, 540, 100, 50), h.ScreenRectOf(cells[0]));
        TestUi.AssertNear(new Rect(1180, 540, 100, 50), h.ScreenRectOf(cells[3]));
        TestUi.AssertNear(new Rect(960, 610, 100, 50), h.ScreenRectOf(cells[4]));
        Assert.Equal(120f, grid.Transform.Height);
    }

    [Fact]
    public void Vertical_layout_stacks_children_at_their_heights()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var list = TestUi.Node(TestUi.Canvas(h.Host), "list", Vector2.Zero, new Vector2(300, 500));
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 5;
        layout.PaddingTop = 10;
        var a = TestUi.Node(list, "a", Vector2.Zero, new Vector2(300, 40));
        var b = TestUi.Node(list, "b", Vector2.Zero, new Vector2(200, 60));
        h.Step();

        // The list's top left is (810, 290). Padding puts a at 300, and b follows at 300 + 40 + 5
        // = 345, keeping its own width of 200.
        TestUi.AssertNear(new Rect(810, 300, 300, 40), h.ScreenRectOf(a));
        TestUi.AssertNear(new Rect(810, 345, 200, 60), h.ScreenRectOf(b));
    }

    [Theory]
    [InlineData(TextAnchor.MiddleLeft, 860f)]
    [InlineData(TextAnchor.MiddleCenter, 942.5f)]
    [InlineData(TextAnchor.MiddleRight, 1025f)]
    public void Digits_are_drawn_from_their_sprites_at_the_rect_height_with_spacing(TextAnchor alignment, float firstLeft)
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        // Sprites 40 high are halved to fit the rect's 20, so "1" becomes 5 wide and the others
        // 10. "120" is then 5 + 5 + 10 + 5 + 10 = 35 wide, and centring starts it at 960 - 17.5 =
        // 942.5.
        foreach (var d in "0123456789") h.Host.Resources.RegisterSprite("ui/digits/" + d, TestUi.Sprite("digit" + d, d == '1' ? 10 : 20, 40));
        var digits = TestUi.Node(TestUi.Canvas(h.Host), "score", Vector2.Zero, new Vector2(200, 20)).AddComponent<DigitText>();
        digits.Text = "120";
        digits.Spacing = 5;
        digits.Alignment = alignment;
        h.Step();

        Assert.Equal(new[] { "digit1", "digit2", "digit0" }, recorder.Names);
        Assert.Equal(new[] { firstLeft, firstLeft + 10, firstLeft + 25 }, recorder.Calls.Select(c => c.Points[0].X));
        Assert.Equal(530f, recorder.Calls[0].Points[0].Y, 3);
    }
}
