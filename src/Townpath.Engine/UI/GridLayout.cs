using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>
/// Places active children in cells of <see cref="CellSize"/> left to right, top to bottom, from the top-left of this
/// rectangle. Runs every LateUpdate (at any time scale) and on <see cref="Rebuild"/>.
/// </summary>
public sealed class GridLayout : Behaviour
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingTop { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows (at least one).</summary>
    public int ColumnCount { get; set; }

    /// <summary>Grows or shrinks this rectangle's height to the rows (keep the pivot at the top for scroll content).</summary>
    public bool FitContentHeight { get; set; }

    public int Columns
    {
        get
        {
            if (ColumnCount > 0) return ColumnCount;
            var free = Transform.EffectiveRect().Width - PaddingLeft + Spacing.X;
            return Math.Max(1, (int)MathF.Floor(free / (CellSize.X + Spacing.X) + 0.001f));
        }
    }

    public void Rebuild()
    {
        var children = LayoutPlacement.ActiveChildren(Transform);
        var columns = Columns;
        var rows = (children.Count + columns - 1) / columns;
        if (FitContentHeight)
        {
            var height = PaddingTop + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            if (Transform.Height != height) Transform.Height = height;
        }
        var r = Transform.EffectiveRect();
        for (var i = 0; i < children.Count; i++)
        {
            var (row, col) = Math.DivRem(i, columns);
            var topLeft = new Vector2(r.X + PaddingLeft + col * (CellSize.X + Spacing.X), r.YMax - PaddingTop - row * (CellSize.Y + Spacing.Y));
            LayoutPlacement.PlaceTopLeft(children[i], topLeft, CellSize);
        }
    }

    protected internal override void LateUpdate() => Rebuild();
}
