using System.Numerics;

namespace Townpath.Game.Tests.Core;

/// <summary>Compares 2D points within a tolerance (reference px).</summary>
internal sealed class NearVector(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    public int GetHashCode(Vector2 v) => 0;
}
