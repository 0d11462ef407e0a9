namespace Townpath.Game.level.flow;

/// <summary>The settlement score: goals of 0 contribute nothing; d = award × (num + pur + yi) in single precision.</summary>
public static class SettlementScore
{
    public static float Base(float award, int num, int pur, int yi, int tNum, int tPur, int tYi)
    {
        long sum = (tNum == 0 ? 0L : num) + (tPur == 0 ? 0L : pur) + (tYi == 0 ? 0L : yi);
        return award * sum;
    }

    /// <summary>Above 10000: 0.05·d + 2000; above 1000: 0.1·d + 1000; else d; truncated toward zero.</summary>
    public static int Success(float d)
    {
        float s = d > 10000f ? 0.05f * d + 2000f : d > 1000f ? 0.1f * d + 1000f : d;
        return Truncate(s);
    }

    public static int Fail(float d) => Truncate(0.2f * d);

    private static int Truncate(float v) => v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;
}
