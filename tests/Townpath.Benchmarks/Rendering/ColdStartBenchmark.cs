using System.Diagnostics;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Rendering;

/// <summary>
/// Cold start: from process start to the end of the first drawn frame (window, CJK font, a text and a quad).
/// Meaningful only as the first thing a fresh process does. Needs a display (xvfb-run).
/// </summary>
public static class ColdStartBenchmark
{
    public static void Run(string[] args)
    {
        var started = Process.GetCurrentProcess().StartTime;
        var toMain = DateTime.Now - started;
        var clock = Stopwatch.StartNew();
        var font = BenchmarkFonts.Regular(args);
        using var backend = new RaylibBackend(new RaylibBackendOptions
        {
            Title = "cold start", EnableAudio = false, RegularFontPath = font, BoldFontPath = null, Log = new MemoryLog(),
        });
        var windowMs = clock.Elapsed.TotalMilliseconds;

        var r = backend.Renderer;
        r.BeginFrame(Color.FromBytes(20, 30, 40));
        r.FillQuad(new Vector2[] { new(100, 100), new(900, 100), new(900, 300), new(100, 300) }, Color.FromBytes(10, 10, 10));
        r.DrawText("小镇寻路 你好，欢迎来到小镇", new Vector2(120, 150), 48, Color.White, false);
        r.EndFrame();
        var firstFrameMs = clock.Elapsed.TotalMilliseconds - windowMs;
        var total = DateTime.Now - started;

        Console.WriteLine($"cold start to first drawn frame (font: {font ?? "raylib default"})");
        Console.WriteLine($"  process start -> Run()          {toMain.TotalMilliseconds,8:F0} ms");
        Console.WriteLine($"  window + render texture + font  {windowMs,8:F0} ms");
        Console.WriteLine($"  first frame (atlas, draw, show) {firstFrameMs,8:F0} ms");
        Console.WriteLine($"  process start -> first EndFrame {total.TotalMilliseconds,8:F0} ms");
    }
}
