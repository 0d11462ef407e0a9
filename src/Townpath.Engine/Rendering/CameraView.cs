using System.Numerics;

namespace Townpath.Engine.Rendering;

/// <summary>
/// An orthographic view: world units (y up) around <see cref="Center"/> onto reference pixels (origin top-left, y down).
/// <see cref="OrthographicSize"/> is half the view height in world units.
/// </summary>
public readonly record struct CameraView(Vector2 Center, float OrthographicSize)
{
    /// <summary>The view used when the scene has no camera: size 5.4 at the origin (1 unit = 100 px).</summary>
    public static CameraView Default => new(Vector2.Zero, 5.4f);

    /// <summary>Reference pixels per world unit.</summary>
    public float PixelsPerUnit => ReferenceScreen.Height / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        return new Vector2((world.X - Center.X) * ppu + ReferenceScreen.Width / 2, ReferenceScreen.Height / 2 - (world.Y - Center.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        return new Vector2((screen.X - ReferenceScreen.Width / 2) / ppu + Center.X, (ReferenceScreen.Height / 2 - screen.Y) / ppu + Center.Y);
    }
}
