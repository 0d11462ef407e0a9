/*
 * Checks where canvas units land on the 1920 by 1080 screen. Each test places nodes through
 * TestUi, steps the host so that the canvas is set against the camera, and then converts a world
 * position through the main camera or reads a screen rectangle.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;

namespace Townpath.Engine.Tests.UI;

public class CanvasMappingTests
{
    /// <summary>
    /// Expected x is 960 + x * scale and expected y is 540 - y * scale, since canvas y points up
    /// and screen y down: at scale 0.5, (-960, 540) gives 480 and 270.
    /// </summary>
    [Theory]
    [InlineData(1f, -960f, 540f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 960f, 540f)]
    [InlineData(1f, 960f, -540f, 1920f, 1080f)]
    [InlineData(0.5f, -960f, 540f, 480f, 270f)]
    [InlineData(2f, -240f, 0f, 480f, 540f)]
    public void Canvas_point_lands_on_screen_by_scale_factor(float scaleFactor, float x, float y, float screenX, float screenY)
    {
        using var h = new HeadlessHost();
        // The camera stands off the origin to show that its position does not shift the result.
        TestUi.MainCamera(h.Host, new Vector2(3, -2));
        var canvas = TestUi.Canvas(h.Host);
        canvas.ScaleFactor = scaleFactor;
        var corner = TestUi.Node(canvas, "corner", new Vector2(x, y), new Vector2(0, 0));
        h.Step();

        var screen = h.Host.Rendering.MainCamera!.WorldToScreen(corner.Transform.Position);

        Assert.Equal(screenX, screen.X, 3);
        Assert.Equal(screenY, screen.Y, 3);
    }

    [Fact]
    public void Board_frame_at_top_left_with_scale_100_has_world_sized_units_from_the_screen_corner()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var canvas = TestUi.Canvas(h.Host);
        var board = TestUi.Node(canvas, "board", new Vector2(-960, 540), Vector2.Zero);
        // One board unit becomes 100 canvas units, so the cell lies 16 * 100 = 1600 pixels right
        // of the corner and 10.45 * 100 = 1045 below it.
        board.Transform.LocalScale = new Vector3(100, 100, 1);
        var cell = h.Host.CreateObject("cell", board.Transform);
        cell.Transform.LocalPosition = new Vector3(16, -10.45f, 0);
        h.Step();

        var screen = h.Host.Rendering.MainCamera!.WorldToScreen(cell.Transform.Position);

        Assert.Equal(1600, screen.X, 2);
        Assert.Equal(1045, screen.Y, 2);
        // A world scale of 1 on a node scaled by 100 means that the canvas itself scales by 1/100.
        Assert.Equal(1f, board.Transform.LossyScale.X, 5);
    }

    [Fact]
    public void Screen_canvas_follows_the_camera_when_it_moves()
    {
        using var h = new HeadlessHost();
        var camera = TestUi.MainCamera(h.Host);
        var canvas = TestUi.Canvas(h.Host);
        var centre = TestUi.Node(canvas, "centre", Vector2.Zero, new Vector2(10, 10));
        h.Step();
        camera.Transform.LocalPosition = new Vector3(5, 1, -10);
        h.Step();

        // The node stays centred at (960, 540), so its corner is 960 - 5 = 955 and 540 - 5 = 535.
        TestUi.AssertNear(new Rect(955, 535, 10, 10), h.ScreenRectOf(centre));
    }
}
