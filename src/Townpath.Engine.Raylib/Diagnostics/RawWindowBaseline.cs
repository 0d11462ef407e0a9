using Raylib_cs;

namespace Townpath.Engine.Raylib.Diagnostics;

/// <summary>
/// The binding on its own: opens a window, draws one frame (a clear, a rectangle and raylib's own font) and closes.
/// The anchor that the game's cold start is compared against.
/// </summary>
public static class RawWindowBaseline
{
    /// <summary>Runs <paramref name="firstFrameDrawn"/> right after the first frame is presented.</summary>
    public static void OpenAndDrawOneFrame(int width, int height, Action firstFrameDrawn)
    {
        Native.SetTraceLogLevel(TraceLogLevel.Warning);
        Native.InitWindow(width, height, "raw window");
        try
        {
            Native.BeginDrawing();
            Native.ClearBackground(new Raylib_cs.Color(20, 30, 40, 255));
            Native.DrawRectangle(100, 100, 800, 200, new Raylib_cs.Color(10, 10, 10, 255));
            Native.DrawText("cold start", 120, 150, 48, Raylib_cs.Color.White);
            Native.EndDrawing();
            firstFrameDrawn();
        }
        finally { Native.CloseWindow(); }
    }
}
