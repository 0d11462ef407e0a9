using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>The enabled cameras of one world, in enable order, and which of them is the main one.</summary>
public sealed class CameraSet
{
    private readonly List<Camera> _cameras = new();

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, in enable order.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsActiveAndEnabled && c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
            foreach (var c in _cameras)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    /// <summary>The main camera's view, or <see cref="CameraView.Default"/> when there is none.</summary>
    public CameraView MainView => Main?.View ?? CameraView.Default;

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);
}
