using System.Numerics;

namespace Townpath.Game.level.items;

/// <summary>The item bar's layout: six icons to a page of 360 units, two columns and three rows, and its page dots.</summary>
public static class ItemPages
{
    public const int PerPage = 6;
    public const float PageWidth = 360;
    public const float Margin = 48;
    public const float IconScale = 115;

    /// <summary>(icons − 1) div 6 + 1, truncating towards zero: no icons still give one page.</summary>
    public static int Count(int icons) => (icons - 1) / PerPage + 1;

    /// <summary>Content offset of each page: page i starts at 360 × i.</summary>
    public static float[] Offsets(int pages)
    {
        var a = new float[Math.Max(pages, 0)];
        for (var i = 0; i < a.Length; i++) a[i] = PageWidth * i;
        return a;
    }

    /// <summary>Local position of icon k under "propco".</summary>
    public static Vector3 IconAt(int k)
    {
        var page = k / PerPage;
        var x = (k % 2 == 0 ? 95 : 255) + PageWidth * page;
        var y = 390 * page - 130 * (k / 2) - 63;
        return new Vector3(x, y, 0);
    }

    /// <summary>The first dot's place: centred for 1 to 5 pages, else at the origin.</summary>
    public static Vector3 FirstDot(int pages) => pages is >= 1 and <= 5 ? new Vector3(-15 * (pages - 1), -245, -1) : Vector3.Zero;

    /// <summary>Dot p (from 1) relative to the first.</summary>
    public static Vector3 DotAt(Vector3 first, int p) => first + new Vector3(30 * (p - 1), 0, 0);

    /// <summary>The last page i with |x + offset i| ≤ 180, or <paramref name="current"/> when there is none.</summary>
    public static int PageAt(float x, float[] offsets, int current)
    {
        var now = current;
        for (var i = 0; i < offsets.Length; i++)
            if (MathF.Abs(x + offsets[i]) <= PageWidth / 2) now = i;
        return now;
    }

    /// <summary>An icon at local x is shown when −x ≤ it ≤ 360 − x for content at x (or while it is dragged).</summary>
    public static bool Shown(float iconX, float contentX) => -contentX <= iconX && iconX <= PageWidth - contentX;
}
