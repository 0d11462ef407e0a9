/*
 * Measures how many sprites fit in one 60 FPS frame, once through the engine's renderer and once
 * through a raw baseline sharing its window, atlas and sprite list. Run prepares the inputs before
 * timing, so neither side pays for building them. MaxWithinBudget searches for the largest count
 * that fits, asking FrameMs for a median frame time at each step. A second pair of measurements at
 * a fixed count gives the cost per sprite, after subtracting the time of an empty frame.
 */
using System.Diagnostics;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Raylib.Diagnostics;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;

namespace Townpath.Benchmarks.Rendering;

/// <summary>
/// Sprites per frame that fit a 60 FPS budget (16.7 ms, vsync off) when drawn from a texture atlas through
/// <see cref="IRenderer.DrawTexture"/>, beside the binding's own DrawTexturePro of the same sprites in the same window.
/// Needs a display (xvfb-run).
/// </summary>
public static class DrawThroughputBenchmark
{
    /// <summary>
    /// About 16.67 ms, the length of one frame at 60 per second.
    /// </summary>
    private const double BudgetMs = 1000.0 / 60;
    private const int SpriteSize = 32;
    /// <summary>
    /// Caps the search and sizes the sprite and corner arrays, so a draw callback is not asked for
    /// a sprite past their end.
    /// </summary>
    private const int MaxSprites = 400_000;

    public static void Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("townpath-bench-").FullName;
        // Vsync and the frame cap stay off because EndFrame is inside the timed span: waiting for
        // the display there would hide the cost of drawing.
        using var backend = new RaylibBackend(new RaylibBackendOptions
        {
            Title = "draw throughput",
            VSync = false,
            TargetFps = 0,
            EnableAudio = false,
            RegularFontPath = null,
            BoldFontPath = null,
            Log = new MemoryLog { Strict = false },
        });
        var atlas = new Texture(WriteAtlas(folder), 256, 256);
        var sprites = MakeSprites(MaxSprites);
        // Corners are worked out ahead of timing, so the engine's figure covers the DrawTexture
        // calls and not this arithmetic.
        var quads = sprites.Select(s => Corners(s.Dest)).ToArray();
        var raw = new RawSpriteBaseline(backend, atlas, sprites);
        var renderer = backend.Renderer;

        // Draws the first n sprites, so a larger count repeats the smaller one's work and adds to
        // it.
        void Engine(int n)
        {
            for (var i = 0; i < n; i++) renderer.DrawTexture(atlas, sprites[i].Source, quads[i], Color.White);
        }

        // The fixed cost of beginning, clearing and presenting a frame, subtracted below to leave
        // the cost of the sprites alone.
        var emptyMs = FrameMs(renderer, _ => { }, 0);
        var engineMax = MaxWithinBudget(renderer, Engine);
        var rawMax = MaxWithinBudget(renderer, raw.Draw);
        const int fixedCount = 50_000;
        // Both sides draw the same count here, which makes their frame times directly comparable;
        // the two maxima above usually differ.
        var engineMs = FrameMs(renderer, Engine, fixedCount);
        var rawMs = FrameMs(renderer, raw.Draw, fixedCount);

        Console.WriteLine("draw throughput (1920x1080 reference into a 1280x720 window, 32x32 sprites from a 256x256 atlas, vsync off)");
        Console.WriteLine($"  empty frame                    {emptyMs,8:F2} ms");
        Console.WriteLine($"  sprites within 16.7 ms, engine {engineMax,8}");
        Console.WriteLine($"  sprites within 16.7 ms, raw    {rawMax,8}");
        Console.WriteLine($"  raw / engine sprite count      {rawMax / (double)engineMax,8:F2}x  (goal <= 1.5x)");
        // Milliseconds become nanoseconds through 1e6: 5 ms above the empty frame over 50,000
        // sprites is 100 ns per sprite.
        Console.WriteLine($"  {fixedCount} sprites, engine     {engineMs,8:F2} ms/frame  ({(engineMs - emptyMs) * 1e6 / fixedCount:F0} ns/sprite)");
        Console.WriteLine($"  {fixedCount} sprites, raw        {rawMs,8:F2} ms/frame  ({(rawMs - emptyMs) * 1e6 / fixedCount:F0} ns/sprite)");
        Console.WriteLine($"  engine / raw frame time        {engineMs / rawMs,8:F2}x");
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>Largest sprite count whose median frame fits the budget: doubling, then bisection.</summary>
    private static int MaxWithinBudget(IRenderer renderer, Action<int> draw)
    {
        // lo is the largest count found to fit (0 is assumed, not measured) and hi is the next to
        // try: 1000, 2000, 4000 and so on to 256,000, then 400,000.
        int lo = 0, hi = 1000;
        while (hi < MaxSprites && FrameMs(renderer, draw, hi) <= BudgetMs) (lo, hi) = (hi, Math.Min(hi * 2, MaxSprites));
        // The loop above stops on reaching the cap without measuring it, so it is tried here; if
        // it does not fit, bisection starts between 256,000 and 400,000.
        if (hi == MaxSprites && FrameMs(renderer, draw, hi) <= BudgetMs) return hi;
        // Stops once the gap is within 200 sprites or 2% of lo, whichever is larger: at lo =
        // 100,000 a gap of 2,000 is enough. Narrower steps would cost 30 more frames each.
        while (hi - lo > Math.Max(200, lo / 50))
        {
            var mid = (lo + hi) / 2;
            if (FrameMs(renderer, draw, mid) <= BudgetMs) lo = mid;
            else hi = mid;
        }
        // Returning lo rather than the midpoint gives a count that was measured within budget, or
        // 0 if none was.
        return lo;
    }

    /// <summary>Median time of BeginFrame..EndFrame (presentation included) over 25 frames after 5 warm-up frames.</summary>
    private static double FrameMs(IRenderer renderer, Action<int> draw, int count)
    {
        var times = new double[25];
        // Negative values of f are the warm-up frames, drawn like the others but not stored.
        for (var f = -5; f < times.Length; f++)
        {
            var start = Stopwatch.GetTimestamp();
            renderer.BeginFrame(Color.Black);
            draw(count);
            renderer.EndFrame();
            if (f >= 0) times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        // With 25 sorted times the median is index 12, so a few slow frames do not shift the
        // result as they would a mean.
        return times[times.Length / 2];
    }

    private static (Rect Source, Rect Dest)[] MakeSprites(int count)
    {
        var sprites = new (Rect, Rect)[count];
        for (var i = 0; i < count; i++)
        {
            // Low-discrepancy placement: repeatable without a random source.
            var x = (float)((i * 0.6180339887) % 1.0) * (1920 - SpriteSize);
            // Taking SpriteSize off the range keeps the whole sprite inside the 1920x1080 area;
            // sprite 1 lands near (1166.8, 791.1).
            var y = (float)((i * 0.7548776662) % 1.0) * (1080 - SpriteSize);
            var cell = i % 16;
            // Cell 6 is column 2, row 1, so its source starts at (128, 64). Each 64-pixel cell is
            // drawn at half size.
            sprites[i] = (new Rect(cell % 4 * 64, cell / 4 * 64, 64, 64), new Rect(x, y, SpriteSize, SpriteSize));
        }
        return sprites;
    }

    /// <summary>
    /// Corners run around the edge from (X, Y), so neighbours in the array share a side and not a
    /// diagonal.
    /// </summary>
    private static Vector2[] Corners(Rect r) =>
        new Vector2[] { new(r.X, r.Y), new(r.XMax, r.Y), new(r.XMax, r.YMax), new(r.X, r.YMax) };

    private static string WriteAtlas(string folder)
    {
        var rgba = new byte[256 * 256 * 4];
        for (var y = 0; y < 256; y++)
            for (var x = 0; x < 256; x++)
            {
                // Pixel (70, 130) is in cell 2 * 4 + 1 = 9 and gets red 144, green 147, blue 24.
                // With cells up to 15 the channels stay within a byte, so the casts lose nothing.
                var cell = y / 64 * 4 + x / 64;
                var i = (y * 256 + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(cell * 16), (byte)(255 - cell * 12), (byte)(x % 64 * 4), 255);
            }
        var path = Path.Combine(folder, "atlas.png");
        new FramePixels(256, 256, rgba).SavePng(path);
        return path;
    }
}
