using System.Collections;
using System.Numerics;
using Townpath.Engine.Animation;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Game.content.level.items;

namespace Townpath.Game.level.items;

/// <summary>
/// The freeze of item 2006 on one walker: it stands still with its animation stopped for <see cref="Seconds"/> of game
/// time, then moves on with the motion it had. A freeze used while one holds restarts the time and keeps the motion
/// saved by the first, so no number of freezes leaves the walker stuck. Speed items used meanwhile are kept: the
/// saved direction moves on at the walker's base speed as it is at the thaw. An arrow or wall met while frozen
/// changes the direction it will take. Added to the walker by the first freeze and reused after.
/// </summary>
public sealed class WalkerFreeze : Behaviour
{
    public const float Seconds = 8f;

    /// <summary>Name of the badge shown above a frozen walker (under its item collider child, which model swaps keep).</summary>
    public const string BadgeName = "定身";

    private NPC? _npc;
    private float _savedV;
    private Vector3 _savedLocation;
    private double _until;
    private Routine? _routine;
    private bool _holding;

    /// <summary>True while the walker is held.</summary>
    public bool Holding => _holding;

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
        _savedV = p.v;
        _savedLocation = p.location;
        p.location = Vector3.Zero;
        Animate(0);
        ItemVisuals.ShowBadge(p, BadgeName, "icon/prop/dingshen");
        _holding = true;
        _routine = StartRoutine(Hold());
    }

    private IEnumerator Hold()
    {
        while (Time.TimeAsDouble < _until) yield return new WaitSeconds((float)(_until - Time.TimeAsDouble));
        _routine = null;
        Thaw();
    }

    /// <summary>A turn met while frozen (the walker's own contact handler ran first) becomes the direction it thaws into.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Holding || _npc is null || !EngineObject.IsAlive(_npc)) return;
        if (_npc.location != Vector3.Zero)
        {
            _savedLocation = _npc.location;
            _savedV = _npc.v;
            _npc.location = Vector3.Zero;
        }
        Animate(0);
    }

    /// <summary>A walker deactivated while frozen is let go at once, so it is never left held without a routine.</summary>
    protected override void OnDisable()
    {
        if (!_holding) return;
        _routine?.Stop();
        _routine = null;
        Thaw();
    }

    private void Thaw()
    {
        _holding = false;
        if (_npc is null || !EngineObject.IsAlive(_npc)) return;
        var p = _npc;
        var scale = _savedV != 0 ? p.v / _savedV : 1f;
        p.vthis = p.v;
        p.location = _savedLocation * scale;
        Animate(1);
        ItemVisuals.HideBadge(p, BadgeName);
    }

    private void Animate(float speed)
    {
        if (_npc is null || _npc.Transform.ChildCount == 0) return;
        foreach (var a in _npc.Transform.GetChild(0).GameObject.GetComponentsInChildren<Animator>(includeInactive: true)) a.Speed = speed;
    }
}
