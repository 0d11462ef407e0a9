using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Game.content.level;

/// <summary>Keeps a picture under a non-uniformly scaled parent square: its scale becomes <see cref="Size"/> × the parent's smaller axis on both axes.</summary>
public sealed class FitPicture : Behaviour
{
    public float Size = 1;

    protected override void Start()
    {
        var p = Transform.Parent?.LocalScale ?? Vector3.One;
        if (p.X == 0 || p.Y == 0) return;
        var m = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)) * Size;
        Transform.LocalScale = new Vector3(m / p.X, m / p.Y, 1);
    }
}
