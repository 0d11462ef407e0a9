namespace Townpath.WindowTests;

/// <summary>The CJK font the tests draw with: the game's asset when present, else the system's Noto Sans CJK collection.</summary>
public static class TestFonts
{
    private static readonly string[] RegularCandidates =
    {
        Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSansSC-Regular.ttf"),
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    };

    private static readonly string[] BoldCandidates =
    {
        Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSansSC-Bold.ttf"),
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
    };

    public static string? Regular => RegularCandidates.FirstOrDefault(File.Exists);

    public static string? Bold => BoldCandidates.FirstOrDefault(File.Exists);
}
