using System.Numerics;

namespace Townpath.Game.level;

/// <summary>
/// Board geometry of one grid class, in board units (origin top-left, x right, y down into negatives):
/// site, crossing, road-segment and opening placements, collision points, event-notice and need-icon layout.
/// </summary>
public sealed class LevelGrid
{
    private LevelGrid(int type, int x, int y, float hx, float hy)
    {
        Type = type;
        X = x;
        Y = y;
        Hx = hx;
        Hy = hy;
    }

    public int Type { get; }

    /// <summary>Sites across (<c>x_multiple</c>) and down (<c>y_multiple</c>).</summary>
    public int X { get; }
    public int Y { get; }

    /// <summary>Site scales <c>h_xscale</c>, <c>h_yscale</c>.</summary>
    public float Hx { get; }
    public float Hy { get; }

    public int Sites => X * Y;
    public int Crossings => (X + 1) * (Y + 1);
    public int HorizontalSegments => X * (Y + 1);
    public int VerticalSegments => (X + 1) * (Y + 1);
    public int Openings => 2 * (X + Y) + 4;

    /// <summary>Distance between neighbouring column roads and row roads.</summary>
    public float PitchX => 2.5f * Hx + 0.5f;
    public float PitchY => 1.75f * Hy + 0.5f;

    /// <summary>The grid of class 1, 2 or 3; null for any other class.</summary>
    public static LevelGrid? Of(int levelType) => levelType switch
    {
        1 => new LevelGrid(1, 3, 2, 1.8f, 2.29f),
        2 => new LevelGrid(2, 4, 3, 1.3f, 1.43f),
        3 => new LevelGrid(3, 5, 4, 1.0f, 1.0f),
        _ => null,
    };

    /// <summary>Local position of site n (1-based, row by row from the top left) under the building layer.</summary>
    public Vector3 Site(int n)
    {
        int c = (n - 1) % X + 1, r = (n - 1) / X + 1;
        return new Vector3(0.5f * c + 2.5f * Hx * (c - 1) + 0.3f, -(0.5f * r + 1.75f * Hy * (r - 1) + 0.3f), -0.01f);
    }

    /// <summary>Collision points under a site's "碰撞点": left, right, front, back.</summary>
    public Vector3[] CollisionPoints() => new[]
    {
        new Vector3(-0.25f, -0.55f * Hy - 0.25f, -0.01f),
        new Vector3(2.5f * Hx + 0.25f, -0.55f * Hy - 0.75f, -0.01f),
        new Vector3(1.25f * Hx, -1.75f * Hy - 0.25f, -0.01f),
        new Vector3(1.25f * Hx + 0.5f, 0.25f, -0.01f),
    };

    /// <summary>Centre of crossing j (1-based, row by row from the top left).</summary>
    public Vector2 Crossing(int j)
    {
        int k = (j - 1) % (X + 1), m = (j - 1) / (X + 1);
        return new Vector2(0.55f + PitchX * k, -0.55f - PitchY * m);
    }

    /// <summary>Local position and x scale of horizontal segment s (1-based).</summary>
    public (Vector3 Position, float ScaleX) HorizontalSegment(int s)
    {
        int c = (s - 1) % X + 1, m = (s - 1) / X;
        var position = new Vector3(0.5f * c + 2.5f * Hx * (c - 1) + 0.3f, -1.75f * Hy * m - 0.5f * m - 0.3f, 0);
        return (position, X == 3 ? Hx - 0.1f : Hx);
    }

    /// <summary>Local position and y scale of vertical segment s (1-based); the last row is the short stub.</summary>
    public (Vector3 Position, float ScaleY) VerticalSegment(int s)
    {
        int k = (s - 1) % (X + 1), r = (s - 1) / (X + 1) + 1;
        var position = new Vector3(2.5f * Hx * k + 0.5f * k + 0.3f, -1.75f * Hy * (r - 1) - 0.5f * (r - 1) - 0.3f, 0);
        return (position, r == Y + 1 ? 0.6f : Hy);
    }

    /// <summary>Placement of opening i (1-based): side code (<c>enter.point</c>), local position, scale and z rotation.</summary>
    public OpeningPlace Opening(int i)
    {
        if (i <= X + 1) return new OpeningPlace(OpeningSide.Bottom, 1, i - 1, new Vector3(ColumnX(i - 1), -10.45f, 0), Vector3.One, 0);
        if (i <= 2 * X + 2) return new OpeningPlace(OpeningSide.Top, 3, i - X - 2, new Vector3(ColumnX(i - X - 2), -0.1f, 0), new Vector3(1, -1, 1), 0);
        if (i <= 2 * X + Y + 3) return new OpeningPlace(OpeningSide.Left, 2, i - 2 * X - 3, new Vector3(0.15f, RowY(i - 2 * X - 3), 0), Vector3.One, -90);
        return new OpeningPlace(OpeningSide.Right, 4, i - 2 * X - Y - 4, new Vector3(15.95f, RowY(i - 2 * X - Y - 4), 0), Vector3.One, 90);
    }

    private float ColumnX(int c) => 2.5f * Hx * c + 0.5f * c + 0.55f;

    private float RowY(int w) => -1.75f * Hy * w - 0.5f * w - 0.55f;

    /// <summary>Event notice placement over a building from its front point (xx, yy): position, scale, zero.</summary>
    public static Vector3[] EventPlace(int levelType, float xx, float yy) => levelType switch
    {
        1 => new[] { new Vector3(xx, yy + 2.7f, -0.2f), new Vector3(0.016f, 0.016f, 1), Vector3.Zero },
        2 => new[] { new Vector3(xx, yy + 2.2f, -0.2f), new Vector3(0.012f, 0.012f, 1), Vector3.Zero },
        3 => new[] { new Vector3(xx, yy + 1.8f, -0.2f), new Vector3(0.0084f, 0.0084f, 1), Vector3.Zero },
        _ => new[] { Vector3.Zero, Vector3.Zero, Vector3.Zero },
    };

    /// <summary>Need-icon layout: holder y above the front point, holder scale, shift with two needs, second holder scale and step.</summary>
    public (float Lift, float Holder, float Shift, float Second, float Step) NeedLayout() => Type switch
    {
        1 => (1.5f, 1.5f, -0.75f, 1.5f, 1.5f),
        2 => (1.3f, 1.3f, -0.65f, 1.3f, 1.3f),
        _ => (1.1f, 1.1f, -0.6f, 1.1f, 1.2f),
    };
}
