using System.Collections;
using Townpath.Engine.Animation;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Game.content.level.items;

namespace Townpath.Game.level.items;

/// <summary>
/// The freeze of item 2006 on one walker: it stands still with its animation stopped for <see cref="Seconds"/> of game
/// time, then moves on. The freeze is a hold over the walker's motion (<see cref="NPC.held"/>), not a saved copy of
/// it: speed items, arrows and timed speed steps that start or end meanwhile change the walker's velocity as they
/// would on a moving walker, and the thaw lifts only the hold (and sets the current speed field back to the base speed), so it never brings back a speed that has ended nor
/// drops one that still runs. A freeze used while one holds restarts the time. Added to the walker by the first
/// freeze and reused after.
/// </summary>
public sealed class WalkerFreeze : Behaviour, ITriggerHandler2D
{
    public const float Seconds = 8f;

    /// <summary>Name of the badge shown above a frozen walker (under its item collider child, which model swaps keep).</summary>
    public const string BadgeName = "定身";

    private NPC? _npc;
    private double _until;
    private Routine? _routine;

    /// <summary>True while the walker is held.</summary>
    public bool Holding => _npc is { held: true };

    /// <summary>Game time at which the hold ends.</summary>
    public double Until => _until;

    public static WalkerFreeze Freeze(NPC p)
    {
        var freeze = p.GetComponent<WalkerFreeze>() ?? p.GameObject.AddComponent<WalkerFreeze>();
        freeze.Begin(p);
        return freeze;
    }

    private void Begin(NPC p)
    {
        _until = Time.TimeAsDouble + Seconds;
        if (Holding) return;
        _npc = p;
        p.held = true;
        Still();
        ItemVisuals.ShowBadge(p, BadgeName, "icon/prop/dingshen");
        _routine = StartRoutine(Hold());
    }

    private IEnumerator Hold()
    {
        while (Time.TimeAsDouble < _until) yield return new WaitSeconds((float)(_until - Time.TimeAsDouble));
        _routine = null;
        Thaw();
    }

    /// <summary>Stops the animation of the walker's current model while it is held (a turn or an item swaps the model).</summary>
    public void Still()
    {
        if (Holding) Animate(0);
    }

    /// <summary>A turn met while frozen (the walker's own contact handler ran first) may have swapped the model.</summary>
    public void OnTriggerEnter2D(Collider2D other) => Still();

    /// <summary>A walker deactivated while frozen is let go at once, so it is never left held without a routine.</summary>
    protected override void OnDisable()
    {
        if (!Holding) return;
        _routine?.Stop();
        _routine = null;
        Thaw();
    }

    private void Thaw()
    {
        if (_npc is null) return;
        _npc.held = false;
        if (!EngineObject.IsAlive(_npc)) return;
        _npc.vthis = _npc.v;
        Animate(1);
        ItemVisuals.HideBadge(_npc, BadgeName);
    }

    private void Animate(float speed)
    {
        if (_npc is null || _npc.Transform.ChildCount == 0) return;
        foreach (var a in _npc.Transform.GetChild(0).GameObject.GetComponentsInChildren<Animator>(includeInactive: true)) a.Speed = speed;
    }
}
