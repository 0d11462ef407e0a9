/*
 * Builds the camera and canvas that component tests put their own objects on.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Game.Tests.Ui;

/// <summary>The main camera and a 1920×1080 screen canvas "Canvas" for the component tests.</summary>
internal static class SceneBits
{
    public static GameObject Camera(EngineWorld e)
    {
        var cam = e.CreateObject("Main Camera");
        // The type is qualified because this class's own Camera method hides the short name.
        cam.Tag = Engine.Rendering.Camera.MainCameraTag;
        cam.AddComponent<Engine.Rendering.Camera>();
        return cam;
    }

    public static GameObject Canvas(EngineWorld e)
    {
        // Adds a camera only if none exists, so calling Camera first does not produce two.
        if (e.Find("Main Camera") is null) Camera(e);
        var canvas = e.CreateObject("Canvas");
        canvas.Transform.Size = new Vector2(1920, 1080);
        canvas.AddComponent<Canvas>();
        return canvas;
    }
}
