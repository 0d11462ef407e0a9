/*
 * Adapts the scene to the screen's shape once, at start. Screens narrower than 16:9 scale their
 * canvases by width and widen the camera's view; others scale by height and leave the camera
 * alone. Each missing object is skipped without stopping the rest.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>Fits the backdrop "底图背景板", the camera on this object and the canvas scales to the screen against 1920×1080.</summary>
public class screen : Behaviour
{
    public const string Backdrop = "底图背景板";

    /// <summary>The single-precision 16:9; a screen of exactly 16:9 takes the wide branch.</summary>
    public const float Wide = 1.7777778f;

    protected override void Start() => fitscreen();

    public void fitscreen()
    {
        float w = Host.App.ScreenWidth, h = Host.App.ScreenHeight;
        if (w <= 0 || h <= 0)
        {
            Host.Log.Warn("fitscreen: no screen size");
            return;
        }

        if (Host.Find(Backdrop) is { } backdrop && backdrop.Transform.Width > 0)
        {
            var t = backdrop.Transform;
            // Keeps the backdrop's own proportions at full screen width, cut to whole units: a
            // 1920×1080 backdrop on a screen 960 wide becomes 960×540.
            t.Size = new Vector2(w, MathF.Truncate(w / ReferenceScreen.Width * (t.Height / t.Width * ReferenceScreen.Width)));
        }
        else Host.Log.Warn($"fitscreen: no backdrop \"{Backdrop}\"");

        if (w / h < Wide)
        {
            // Holds the visible width constant at 19.2 units: 1440×1080 gives 1.333 × 5.4 = 7.2,
            // and 2 × 7.2 × 1440 / 1080 = 19.2.
            if (GetComponent<Camera>() is { } camera) camera.OrthographicSize = ReferenceScreen.Width / w * (h / 200f);
            var scale = w / ReferenceScreen.Width;
            SetScale(ParentCanvas("Canvasjianzhu/背景板"), scale);
            SetScale(Host.Find("Canvaspick")?.GetComponent<Canvas>(), scale);
            SetScale(ParentCanvas("Canvas/背景板"), scale);
        }
        else
        {
            var scale = h / ReferenceScreen.Height;
            SetScale(ParentCanvas("Canvas/背景板"), scale);
            SetScale(ParentCanvas("Canvasjianzhu/背景板"), scale);
            SetScale(Host.Find("Canvaspick")?.GetComponent<Canvas>(), scale);
        }
    }

    private Canvas? ParentCanvas(string path) => Host.Find(path)?.Transform.Parent?.GameObject.GetComponent<Canvas>();

    private static void SetScale(Canvas? canvas, float scale)
    {
        if (canvas is not null) canvas.ScaleFactor = scale;
    }
}
