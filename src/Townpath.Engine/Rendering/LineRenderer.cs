/*
 * Keeps a list of points and draws it as connected segments through the frame's renderer. Callers
 * size the list with PositionCount before using SetPosition, or replace it whole with
 * SetPositions. Draw projects each point to reference pixels, going through the object's transform
 * first when points are local, and ignores z.
 */
using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>A polyline through two or more points, in world space or in the object's local space.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _points = new();

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>True: points are world positions; false: they are local to this object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => _points.Count;
        set
        {
            // A negative count becomes 0; shrinking drops points from the end and growing appends
            // zero vectors, so surviving indices keep their values.
            value = Math.Max(0, value);
            while (_points.Count > value) _points.RemoveAt(_points.Count - 1);
            while (_points.Count < value) _points.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        _points.Clear();
        _points.AddRange(positions);
    }

    protected internal override void Draw(RenderContext context)
    {
        if (_points.Count < 2) return;
        var color = Color with { A = Color.A * context.Alpha };
        if (color.A <= 0) return;
        // The camera scales the width but the object's transform does not: 0.1 units at 100 pixels
        // per unit gives 10 pixels.
        var width = Width * context.View.PixelsPerUnit;
        var previous = ToScreen(context, _points[0]);
        for (var i = 1; i < _points.Count; i++)
        {
            var next = ToScreen(context, _points[i]);
            context.Renderer.DrawLine(previous, next, width, color);
            previous = next;
        }
    }

    private Vector2 ToScreen(RenderContext context, Vector3 p)
    {
        var xy = new Vector2(p.X, p.Y);
        return context.View.WorldToScreen(UseWorldSpace ? xy : Transform.TransformPoint(xy));
    }
}
