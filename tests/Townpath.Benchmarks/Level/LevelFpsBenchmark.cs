/*
 * Measures the level board and a plain sprite loop in one window, taking turns in each round so
 * that load on the machine falls on both. The board runs first, because its last frame supplies
 * the number and size of the sprites the raw side draws. The medians over the rounds then give two
 * results from the same numbers, one as frames per second and one as frame time.
 */
using System.Diagnostics;
using System.Globalization;
using Townpath.Benchmarks.Report;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Raylib.Diagnostics;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Level;

/// <summary>
/// The level board (class-3 level 9, 60 walkers) drawn in a 1280×720 window without a frame cap (under xvfb-run),
/// beside raw Raylib-cs drawing as many sprites of the board's mean quad size into the same window; rounds
/// alternate. Goals: ≥ 60 FPS, and a frame within 1.5× of the raw one.
/// </summary>
public static class LevelFpsBenchmark
{
    /// <summary>
    /// Optional arguments are the seconds per measurement (4 if absent) and the number of rounds (3
    /// if absent), parsed with the invariant culture, so "2.5" reads the same on any machine.
    /// </summary>
    public static IReadOnlyList<BenchResult> Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 4;
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        // Vertical sync and the frame cap are both off, since either would hold the two sides to
        // the same rate and hide their difference.
        using var backend = new RaylibBackend(new RaylibBackendOptions
        {
            Title = "level-fps",
            WindowWidth = 1280,
            WindowHeight = 720,
            VSync = false,
            TargetFps = 0,
            EnableAudio = false,
            Log = new MemoryLog { Strict = false },
        });
        using var host = HeadlessDefaults.NewHost(new HostOptions { Backend = backend, RandomSeed = 5, Log = new MemoryLog { Strict = false }, AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets") });
        var board = new LevelBoard(host, 9, 60);
        // Frames must have been drawn before the renderer's last-frame figures are read below.
        for (var i = 0; i < 60; i++) board.Frame(1f / 60f);
        var renderer = backend.RaylibRenderer;
        var quads = renderer.LastFrameQuads;
        // The root of the mean area is the side of an equal square, then scaled to window pixels:
        // area 1600 at scale 1.5 gives 40 * 1.5 = 60.
        var size = MathF.Sqrt((float)renderer.LastFrameMeanQuadArea) * backend.Letterbox.Scale;
        var sprite = host.Resources.LoadSprite("ui/levelpick/tile_cleared").Texture;
        var raw = new RawSpriteWindow(backend, sprite, quads, size);
        var project = new List<double>();
        var anchor = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            // Each frame advances the game by 1/60 s however fast it is drawn, so the simulation
            // work per frame does not depend on the frame rate.
            project.Add(Fps(seconds, () => board.Frame(1f / 60f)));
            anchor.Add(Fps(seconds, raw.Frame));
        }
        var fps = Median.Of(project);
        var rawFps = Median.Of(anchor);
        Console.WriteLine($"level-fps: class-3 level 9, {board.Target} walkers, 1280x720 window, no frame cap; {quads} quads a frame, mean {size:F0} px");
        Console.WriteLine($"  project {string.Join(", ", project.Select(p => p.ToString("F0", CultureInfo.InvariantCulture)))} fps; raw {string.Join(", ", anchor.Select(p => p.ToString("F0", CultureInfo.InvariantCulture)))} fps");
        // Dividing raw FPS by project FPS equals project frame time over raw frame time. With raw
        // at 300, a project at 240 gives 1.25 and passes, while 180 gives 1.67 and misses that
        // goal although it is above 60 FPS.
        var results = new[]
        {
            new BenchResult("window full board 1280x720, frames per second", "fps", fps, $"raw Raylib-cs, {quads} sprites", rawFps, ">= 60 fps", fps >= 60, HigherIsBetter: true),
            new BenchResult("window full board 1280x720, frame time", "ms", 1000 / fps, $"raw Raylib-cs, {quads} sprites", 1000 / rawFps, "<= 1.5x raw", rawFps / fps <= 1.5, HigherIsBetter: false),
        };
        foreach (var r in results) Console.WriteLine($"  {r}");
        return results;
    }

    /// <summary>
    /// Ten frames run untimed first. The count is divided by the time really elapsed, as the last
    /// frame can end after the requested seconds.
    /// </summary>
    private static double Fps(double seconds, Action frame)
    {
        for (var i = 0; i < 10; i++) frame();
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            frame();
            frames++;
        }
        return frames / watch.Elapsed.TotalSeconds;
    }
}
