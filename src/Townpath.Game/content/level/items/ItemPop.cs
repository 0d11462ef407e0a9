using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Game.content.level.items;

/// <summary>Moves its object up by <see cref="Rise"/> units over <see cref="Seconds"/> of game time while fading, then removes it.</summary>
public sealed class ItemPop : Behaviour
{
    public const float Seconds = 0.8f;
    public const float Rise = 0.6f;

    private float _age;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _age += dt;
        Transform.Position += new Vector3(0, Rise * dt / Seconds, 0);
        if (GetComponent<SpriteRenderer>() is { } r) r.Color = r.Color with { A = Math.Clamp(1 - _age / Seconds, 0, 1) };
        if (_age >= Seconds) Destroy(GameObject);
    }
}
