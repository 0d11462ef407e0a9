using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>An orthographic camera looking down the z axis from its object's position; rotation is ignored.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the view height in world units; 5.4 maps 1 unit to 100 reference px.</summary>
    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>Colour the frame is cleared with when this is the main camera.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    public CameraView View => new(new Vector2(Transform.Position.X, Transform.Position.Y), OrthographicSize);

    /// <summary>World point to reference px (origin top-left, y down); z is ignored.</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 WorldToScreen(Vector2 world) => View.WorldToScreen(world);

    /// <summary>Reference px to a world point on the plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => new(View.ScreenToWorld(screen), 0);

    protected internal override void OnEnable() => Host.Cameras.Add(this);

    protected internal override void OnDisable() => Host.Cameras.Remove(this);
}
