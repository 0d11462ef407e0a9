/*
 * Builds the cameras, canvases, nodes, buttons and sprites that the UI tests share, and compares
 * rectangles. A test makes a camera, then a canvas, then nodes under it; Button goes through Node,
 * and both Node overloads end in the one that takes a Component. No frame is run here, so the
 * caller has to step the host, or use a helper that does, before checking the result.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.Testing;

/// <summary>Small builders for UI test scenes. Canvas positions are canvas units: origin at the screen centre, y up.</summary>
public static class TestUi
{
    /// <summary>
    /// Leaving out the position centres the camera on the world origin; z stays at -10, apart from
    /// the nodes, which get z 0.
    /// </summary>
    public static Camera MainCamera(EngineWorld host, Vector2? at = null)
    {
        var go = host.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        go.Transform.LocalPosition = new Vector3(at ?? Vector2.Zero, -10);
        return go.AddComponent<Camera>();
    }

    public static Canvas Canvas(EngineWorld host, string name = "Canvas", int order = 0)
    {
        var go = host.CreateObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    public static GameObject Node(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = parent.Host.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.Transform.Size = size;
        return go;
    }

    public static GameObject Node(GameObject parent, string name, Vector2 position, Vector2 size) => Node(parent.Transform, name, position, size);

    /// <summary>A button with an image, counting its clicks in <paramref name="clicks"/>.</summary>
    public static Button Button(Component parent, string name, Vector2 position, Vector2 size, List<string> clicks)
    {
        var go = Node(parent, name, position, size);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        // The listener logs the button's name, so one shared list shows which buttons were clicked
        // and in what order.
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static Sprite Sprite(string name, int width, int height, Vector2? pivot = null, float pixelsPerUnit = 100) =>
        new(new Texture(name, width, height), pivot: pivot, pixelsPerUnit: pixelsPerUnit, name: name);

    public static void AssertNear(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        // The tolerance applies to each of the four numbers on its own.
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
