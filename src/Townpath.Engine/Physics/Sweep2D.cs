using System.Numerics;

namespace Townpath.Engine.Physics;

/// <summary>
/// Continuous overlap test under linear relative motion. Shape <c>a</c> is given at its place at the end of the step
/// and moved by <c>motion</c> during it (so at step fraction t its centre is <c>a.Center - motion + t * motion</c>);
/// <c>b</c> stays put. The result is the open interval of t during which the shapes overlap (touching is not
/// overlapping), unclamped; without motion it is either everything or nothing. Rotation is taken as constant.
/// </summary>
internal static class Sweep2D
{
    private const double Tiny = 1e-12;

    public static bool Interval(in ColliderShape a, Vector2 motion, in ColliderShape b, out double t0, out double t1)
    {
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle)
            return Circle(a.Center - motion - b.Center, motion, a.Radius + b.Radius, out t0, out t1);
        if (a.Kind == ShapeKind.Circle)
            return CircleBox(a.Center - motion, motion, a.Radius, b, out t0, out t1);
        if (b.Kind == ShapeKind.Circle)
            // Seen from the box, the circle starts displaced by +motion and moves by -motion.
            return CircleBox(b.Center + motion, -motion, b.Radius, a, out t0, out t1);
        return BoxBox(a, motion, b, out t0, out t1);
    }

    /// <summary>Interval where |start + t * v| &lt; radius.</summary>
    private static bool Circle(Vector2 start, Vector2 v, double radius, out double t0, out double t1)
    {
        double px = start.X, py = start.Y, vx = v.X, vy = v.Y;
        var c = px * px + py * py - radius * radius;
        var a = vx * vx + vy * vy;
        if (a < Tiny) return Everything(c < 0, out t0, out t1);
        var b = px * vx + py * vy;
        var disc = b * b - a * c;
        if (disc <= 0) return Nothing(out t0, out t1);
        var root = Math.Sqrt(disc);
        t0 = (-b - root) / a;
        t1 = (-b + root) / a;
        return true;
    }

    /// <summary>Circle of <paramref name="radius"/> from <paramref name="start"/> moving by <paramref name="v"/> against a box.</summary>
    private static bool CircleBox(Vector2 start, Vector2 v, float radius, in ColliderShape box, out double t0, out double t1)
    {
        var rel = start - box.Center;
        var p = new Vector2(Vector2.Dot(rel, box.AxisX), Vector2.Dot(rel, box.AxisY));
        var d = new Vector2(Vector2.Dot(v, box.AxisX), Vector2.Dot(v, box.AxisY));
        double hx = box.Half.X, hy = box.Half.Y;
        // The box grown by the radius with rounded corners is the union of two slabs and four corner circles;
        // it is convex, so the segment meets it in one interval spanning the pieces' intervals.
        var any = false;
        t0 = double.PositiveInfinity;
        t1 = double.NegativeInfinity;
        Merge(Slab(p, d, hx + radius, hy, out var s0, out var s1), s0, s1, ref any, ref t0, ref t1);
        Merge(Slab(p, d, hx, hy + radius, out s0, out s1), s0, s1, ref any, ref t0, ref t1);
        if (radius > 0)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var offset = new Vector2((corner & 1) == 0 ? box.Half.X : -box.Half.X, (corner & 2) == 0 ? box.Half.Y : -box.Half.Y);
                Merge(Circle(p - offset, d, radius, out s0, out s1), s0, s1, ref any, ref t0, ref t1);
            }
        }
        return any;
    }

    private static void Merge(bool hit, double s0, double s1, ref bool any, ref double t0, ref double t1)
    {
        if (!hit) return;
        any = true;
        t0 = Math.Min(t0, s0);
        t1 = Math.Max(t1, s1);
    }

    /// <summary>Interval where the point start + t * v lies strictly inside [-ex, ex] x [-ey, ey].</summary>
    private static bool Slab(Vector2 start, Vector2 v, double ex, double ey, out double t0, out double t1)
    {
        t0 = double.NegativeInfinity;
        t1 = double.PositiveInfinity;
        return Axis(start.X, v.X, ex, ref t0, ref t1) && Axis(start.Y, v.Y, ey, ref t0, ref t1);
    }

    private static bool BoxBox(in ColliderShape a, Vector2 motion, in ColliderShape b, out double t0, out double t1)
    {
        var start = a.Center - motion - b.Center;
        t0 = double.NegativeInfinity;
        t1 = double.PositiveInfinity;
        return SeparatingAxis(a.AxisX, start, motion, a, b, ref t0, ref t1)
            && SeparatingAxis(a.AxisY, start, motion, a, b, ref t0, ref t1)
            && SeparatingAxis(b.AxisX, start, motion, a, b, ref t0, ref t1)
            && SeparatingAxis(b.AxisY, start, motion, a, b, ref t0, ref t1);
    }

    private static bool SeparatingAxis(Vector2 n, Vector2 start, Vector2 motion, in ColliderShape a, in ColliderShape b, ref double t0, ref double t1)
    {
        double reach = a.Half.X * MathF.Abs(Vector2.Dot(a.AxisX, n)) + a.Half.Y * MathF.Abs(Vector2.Dot(a.AxisY, n))
            + b.Half.X * MathF.Abs(Vector2.Dot(b.AxisX, n)) + b.Half.Y * MathF.Abs(Vector2.Dot(b.AxisY, n));
        return Axis(Vector2.Dot(start, n), Vector2.Dot(motion, n), reach, ref t0, ref t1);
    }

    /// <summary>Narrows [t0, t1] to where |p + t * w| &lt; reach; false once it is empty.</summary>
    private static bool Axis(double p, double w, double reach, ref double t0, ref double t1)
    {
        if (Math.Abs(w) < 1e-9)
        {
            if (Math.Abs(p) >= reach) return false;
        }
        else
        {
            var enter = (-reach - p) / w;
            var leave = (reach - p) / w;
            if (enter > leave) (enter, leave) = (leave, enter);
            t0 = Math.Max(t0, enter);
            t1 = Math.Min(t1, leave);
        }
        return t0 < t1;
    }

    private static bool Everything(bool overlapping, out double t0, out double t1)
    {
        t0 = overlapping ? double.NegativeInfinity : 0;
        t1 = overlapping ? double.PositiveInfinity : 0;
        return overlapping;
    }

    private static bool Nothing(out double t0, out double t1)
    {
        t0 = t1 = 0;
        return false;
    }
}
