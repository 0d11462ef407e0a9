namespace Townpath.Engine.Raylib.Text;

/// <summary>Font sizes (em, reference px) that get their own glyph atlas; a run draws from the smallest bucket at least its size.</summary>
public static class FontSizeBuckets
{
    private static readonly int[] Sizes = { 16, 20, 24, 32, 40, 48, 64, 80, 96, 128 };

    public static IReadOnlyList<int> All => Sizes;

    public static int For(float fontSize)
    {
        foreach (var s in Sizes)
            if (fontSize <= s) return s;
        return Sizes[^1];
    }
}
