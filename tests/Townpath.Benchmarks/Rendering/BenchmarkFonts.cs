namespace Townpath.Benchmarks.Rendering;

/// <summary>The CJK font the rendering benchmarks load: "--font PATH", the game's asset, or the system collection.</summary>
public static class BenchmarkFonts
{
    public static string? Regular(string[] args)
    {
        var i = Array.IndexOf(args, "--font");
        if (i >= 0 && i + 1 < args.Length) return args[i + 1];
        return new[]
        {
            Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSansSC-Regular.ttf"),
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        }.FirstOrDefault(File.Exists);
    }
}
