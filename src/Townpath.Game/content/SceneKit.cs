using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Game.content;

/// <summary>Pieces every scene has: the main camera and screen canvases.</summary>
public static class SceneKit
{
    public static Camera MainCamera(EngineWorld host)
    {
        var go = host.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = Palette.Grass;
        return camera;
    }

    /// <summary>The scene's copy of the global object: the music source first, then `game` (which starts the music).</summary>
    public static GameObject GlobalObject(EngineWorld host, string name)
    {
        var go = host.CreateObject(name);
        var music = go.AddComponent<AudioSource>();
        music.Clip = host.Resources.LoadAudio("music/main");
        music.Loop = true;
        music.Volume = 0.5f;
        music.PlayOnAwake = false;
        go.AddComponent<Townpath.Game.core.game>();
        return go;
    }

    /// <summary>A screen-space canvas (1 unit = 1 reference px, origin at the screen centre) drawn at <paramref name="order"/>.</summary>
    public static GameObject ScreenCanvas(EngineWorld host, string name, int order)
    {
        var go = host.CreateObject(name);
        go.Transform.Size = new Vector2(ReferenceScreen.Width, ReferenceScreen.Height);
        go.AddComponent<Canvas>().SortingOrder = order;
        return go;
    }

    /// <summary>
    /// "背景板" under <paramref name="canvas"/>: the board frame at the screen's top-left corner with scale 100 (board
    /// units, y down), holding the scene's table loader and tables.
    /// </summary>
    public static Node BoardFrame(Node canvas) =>
        canvas.Child("背景板").At(-960, 540).Scale(100).Pivot(0, 1).Size(19.2f, 10.8f).With<Townpath.Game.core.data.jsontogame>().With<Townpath.Game.core.data.excelload>();
}
