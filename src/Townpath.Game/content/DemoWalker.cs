using System.Numerics;
using Townpath.Engine.Animation;
using Townpath.Engine.Core;

namespace Townpath.Game.content;

/// <summary>Walks its object back and forth between two x positions (local units per second of game time).</summary>
public sealed class DemoWalker : Behaviour
{
    public float MinX;
    public float MaxX;
    public float Speed;
    private float _direction = 1;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var x = p.X + _direction * Speed * Time.DeltaTime;
        if (x > MaxX || x < MinX)
        {
            _direction = -_direction;
            x = Math.Clamp(x, MinX, MaxX);
            GetComponent<Animator>()?.Play(_direction > 0 ? "右" : "左");
        }
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
