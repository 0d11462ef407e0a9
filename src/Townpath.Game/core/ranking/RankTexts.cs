using System.Globalization;

namespace Townpath.Game.core.ranking;

/// <summary>Rank texts: the number up to rank 100, a truncated single-precision percentage from rank 101 on.</summary>
public static class RankTexts
{
    public const string NoRank = "无排名";

    /// <summary>(r × 100) / n in single precision, truncated toward zero; 0 when there is no count.</summary>
    public static int Percentage(int r, int n) => n <= 0 ? 0 : (int)((float)((long)r * 100) / n);

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rank over a column: "100", or "2%" for rank 101 of 5000.</summary>
    public static string Column(int r, int n) => r <= 100 || n <= 0 ? Text(r) : Text(Percentage(r, n)) + "%";

    /// <summary>The rank by level score: "第100名", or "前2%" for rank 101 of 5000.</summary>
    public static string Score(int r, int n) => r <= 100 || n <= 0 ? "第" + Text(r) + "名" : "前" + Text(Percentage(r, n)) + "%";
}
