using System.Diagnostics;
using Townpath.Engine.Core;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Level;

/// <summary>The same board drawn in a 1280×720 window (under xvfb-run): frames per second without the frame cap (goal ≥ 60).</summary>
public static class LevelFpsBenchmark
{
    public static void Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
        using var backend = new RaylibBackend(new RaylibBackendOptions
        {
            Title = "level-fps", WindowWidth = 1280, WindowHeight = 720, VSync = false, TargetFps = 0, EnableAudio = false, Log = new MemoryLog(),
        });
        using var host = HeadlessDefaults.NewHost(new HostOptions { Backend = backend, RandomSeed = 5, AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets") });
        var board = new LevelBoard(host, 9, 60);
        for (var i = 0; i < 60; i++) board.Frame(1f / 60f);
        var watch = Stopwatch.StartNew();
        var frames = 0;
        var slowest = 0.0;
        var last = 0.0;
        while (watch.Elapsed.TotalSeconds < seconds && !backend.CloseRequested)
        {
            board.Frame(1f / 60f);
            frames++;
            var now = watch.Elapsed.TotalSeconds;
            slowest = Math.Max(slowest, now - last);
            last = now;
        }
        var wall = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"level-fps: class-3 level 9, {board.Target} walkers, 1280x720 window, no frame cap");
        Console.WriteLine($"  {frames} frames in {wall:F1} s: {frames / wall:F0} fps, slowest frame {slowest * 1000:F1} ms");
    }
}
