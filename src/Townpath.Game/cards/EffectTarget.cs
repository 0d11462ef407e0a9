using Townpath.Engine.Core;

namespace Townpath.Game.cards;

/// <summary>
/// What applying a card returns and what stopping it consumes: the card, the affected objects and, index-aligned with
/// them, the values the card replaced. A list left null means nothing was saved in that slot. The object list is shared
/// with the timed undo, so an arrow rebuilt by the effect is replaced in it and later steps act on the current object.
/// </summary>
public sealed class EffectTarget
{
    public EffectTarget(EventCardRow card) => Card = card;

    public EventCardRow Card { get; }

    public int Id => Card.Id;

    /// <summary>Walkers (the visiting one first), buildings in set order, or the chosen arrows.</summary>
    public List<GameObject> Objects { get; } = new();

    public List<float>? Speeds;
    public List<int>? Scores;
    /// <summary>{jfadd, jfmul} per building.</summary>
    public List<(int Add, float Mul)>? Modifiers;
    /// <summary>Four collision-point states per building, 1 open.</summary>
    public List<int[]>? States;
    public List<int>? Directions;
    public List<int>? Types;
    public List<int>? Able;
    /// <summary>Whether each arrow had its tap component.</summary>
    public List<bool>? Taps;
    /// <summary>The arrows as chosen, before any rebuild.</summary>
    public List<GameObject>? Chosen;

    /// <summary>Hold cards: seconds the marquee lasts, and the building.</summary>
    public float? HoldTime;
    public GameObject? House;

    /// <summary>The event tip of the hold, removed when the hold is stopped.</summary>
    public GameObject? Tip;

    /// <summary>Seconds of the timed undo; null for a permanent effect.</summary>
    public float? Time;

    /// <summary>The running timed undo; cancelled by a stop.</summary>
    public Routine? Undo;

    /// <summary>Set once the timed undo or a stop has written the values back.</summary>
    public bool Ended;

    /// <summary>Set by the one stop an effect takes.</summary>
    public bool Stopped;

    /// <summary>Entries of the target as the card kinds lay it out: walkers 4 (hold cards 6), buildings 4, arrows 7.</summary>
    public int Count => Card.Types switch { 1 => HoldTime is null ? 4 : 6, 2 => 4, 3 => 7, _ => 0 };
}
