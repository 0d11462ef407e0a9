using System.Diagnostics;
using System.Numerics;

namespace Townpath.Benchmarks.Level;

/// <summary>
/// Anchor of the level benchmark: the same number of walkers as plain arrays, moving and bouncing inside the board,
/// each tested by brute force against every static collider point of the board, counting enters. No engine, no
/// game code: the cost of the least a walker step has to do, measured beside the project to show the machine's load.
/// </summary>
internal sealed class BareWalkers
{
    private readonly Vector2[] _statics;
    private readonly float[] _staticRadius;
    private readonly Vector2[] _position;
    private readonly Vector2[] _velocity;
    private readonly bool[] _inside;
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    public BareWalkers(IReadOnlyList<(Vector2 Center, float Radius)> statics, int walkers, int seed)
    {
        _statics = statics.Select(s => s.Center).ToArray();
        _staticRadius = statics.Select(s => s.Radius + 0.06f).ToArray();
        _min = new Vector2(_statics.Min(p => p.X), _statics.Min(p => p.Y));
        _max = new Vector2(_statics.Max(p => p.X), _statics.Max(p => p.Y));
        _position = new Vector2[walkers];
        _velocity = new Vector2[walkers];
        _inside = new bool[walkers * _statics.Length];
        var state = (uint)seed | 1;
        float Next() => (state = state * 1664525 + 1013904223) / (float)uint.MaxValue;
        for (var i = 0; i < walkers; i++)
        {
            _position[i] = _min + (_max - _min) * new Vector2(Next(), Next());
            var angle = Next() * MathF.Tau;
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 1.2f;
        }
    }

    public long Enters { get; private set; }

    /// <summary>Wall seconds for <paramref name="steps"/> steps of <paramref name="dt"/>.</summary>
    public double Run(int steps, float dt)
    {
        var watch = Stopwatch.StartNew();
        for (var s = 0; s < steps; s++) Step(dt);
        return watch.Elapsed.TotalSeconds;
    }

    private void Step(float dt)
    {
        var n = _statics.Length;
        for (var w = 0; w < _position.Length; w++)
        {
            var p = _position[w] + _velocity[w] * dt;
            var v = _velocity[w];
            if ((p.X < _min.X && v.X < 0) || (p.X > _max.X && v.X > 0)) v.X = -v.X;
            if ((p.Y < _min.Y && v.Y < 0) || (p.Y > _max.Y && v.Y > 0)) v.Y = -v.Y;
            _position[w] = p;
            _velocity[w] = v;
            for (var i = 0; i < n; i++)
            {
                var inside = Vector2.DistanceSquared(p, _statics[i]) < _staticRadius[i] * _staticRadius[i];
                ref var was = ref _inside[w * n + i];
                if (inside && !was) Enters++;
                was = inside;
            }
        }
    }
}
