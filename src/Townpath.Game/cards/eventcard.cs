using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.cards.active;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.Game.cards;

/// <summary>
/// The event-card component of a level, on "Canvasevent/背景板/eventcard": applies a fired card to walkers, buildings or
/// arrows (<see cref="event_effect"/>), stops it (<see cref="event_stopeffect"/>) and keeps the ledger of values that
/// timed effects hold. Its object is inactive until a popup opens; its routines run on the level controller.
/// </summary>
public class eventcard : Behaviour
{
    public const string ControllerPath = "Canvas/背景板/关卡";

    private level_init? _levelinit;

    /// <summary>The level controller, found on "Canvas/背景板/关卡" when first needed.</summary>
    public level_init? levelinit
    {
        get => _levelinit is { IsDestroyed: false } l ? l : _levelinit = Host.Find(ControllerPath)?.GetComponent<level_init>();
        set => _levelinit = value;
    }

    [NotCloned] private TimedLedger? _ledger;
    [NotCloned] private WalkerEffects? _walkers;
    [NotCloned] private BuildingEffects? _buildings;
    [NotCloned] private ArrowEffects? _arrows;
    [NotCloned] private ActivePanel? _active;

    public TimedLedger Ledger => _ledger ??= new TimedLedger();
    internal WalkerEffects Walkers => _walkers ??= new WalkerEffects(this);
    internal BuildingEffects Buildings => _buildings ??= new BuildingEffects(this);
    internal ArrowEffects Arrows => _arrows ??= new ArrowEffects(this);
    internal ActivePanel Active => _active ??= new ActivePanel(this);

    /// <summary>Whether an active card's selection panel (or its arrow-type panel) is open.</summary>
    public bool Selecting => _active?.IsOpen == true;

    /// <summary>The selection context of the card played last (kept after its panel closed); null before the first.</summary>
    public Selection? Selection => _active?.Open;

    protected override void OnCloned(Component original) => (_ledger, _walkers, _buildings, _arrows, _active) = (null, null, null, null, null);

    /// <summary>
    /// Opens the selection panel of active card <paramref name="cardid"/> while play stays paused, with the effect
    /// parameters <paramref name="parm"/>; with nothing to select a toast says so and play resumes, and an id that is no
    /// active card resumes at once. <paramref name="cardlevel"/> is not read.
    /// </summary>
    public void zdevent_effect(int cardid, int cardlevel, string[] parm, int character) => Active.Play(cardid, parm, character);

    /// <summary>A free toggle's listener: its untick mark shows while it is off.</summary>
    public void onchangezdk(Toggle t) => ActivePanel.Mark(t);

    /// <summary>A range toggle's listener: one toggle on at most, its rectangle sized by the range <paramref name="num"/> and the grid class <paramref name="type"/>.</summary>
    public void onchangezdk2(Toggle t, int num, int type) => ActivePanel.Range(t, num, type);

    /// <summary><c>pd</c> of the finishing cards: rates the goal panel <paramref name="target"/> with their thresholds 1.5 and 2.5.</summary>
    public StarResult? pd(GameObject? target) => levelinit is { } l ? GoalRating.Rate(l, target, StarRating.ActiveCard) : null;

    /// <summary>The walker is hidden and destroyed 0.6 s later (routine on the global object); <paramref name="id"/> is not read.</summary>
    public void desnpc(int id, GameObject npc)
    {
        if (levelinit?.gameglo is { } g && EngineObject.IsAlive(g)) g.StartRoutine(g.npcxs(npc));
    }

    /// <summary>
    /// Applies <paramref name="card"/> by its "types" with the parameters <paramref name="parm"/>; null (logged) for another
    /// kind or a card id the kind does not know. <paramref name="des"/> is the text list, read by no effect.
    /// </summary>
    public EffectTarget? event_effect(string[,] card, GameObject npc, GameObject? house, string[] parm, string[] des)
    {
        var row = new EventCardRow(card);
        var p = new CardParams(parm);
        switch (row.Types)
        {
            case 1: return Walkers.Apply(row, npc, p, house);
            case 2: return Buildings.Apply(row, house, p);
            case 3: return Arrows.Apply(row, p);
            default:
                Host.Log.Warn($"event card {row.Id}: types \"{row["types"]}\" is not 1, 2 or 3; nothing applied");
                return null;
        }
    }

    /// <summary>
    /// Reverts <paramref name="etar"/> at once and cancels its timed undo; a second call does nothing. After the timed
    /// undo only what time does not undo (walker scores, permanent parts) is left to write back.
    /// </summary>
    public void event_stopeffect(EffectTarget etar)
    {
        if (etar.Stopped) return;
        etar.Stopped = true;
        etar.Undo?.Stop();
        etar.Ended = true;
        switch (etar.Card.Types)
        {
            case 1: Walkers.Stop(etar); break;
            case 2: Buildings.Stop(etar); break;
            case 3: eventstop_arrow(etar); break;
        }
    }

    /// <summary>The arrow part of a stop: types, directions, then tapping wired from each arrow's own component.</summary>
    public void eventstop_arrow(EffectTarget etar) => Arrows.Stop(etar);

    /// <summary>
    /// The value to write back for <paramref name="field"/> of <paramref name="owner"/> when <paramref name="e"/> is stopped:
    /// its own saved value for a permanent effect; for a timed one the value before the first overlapping timed effect,
    /// and only when no other timed effect still holds the field.
    /// </summary>
    public bool Restore(EffectTarget e, object owner, string field, object saved, out object value)
    {
        if (e.Time is null)
        {
            value = saved;
            return true;
        }
        return Ledger.Release(owner, field, e, out value);
    }

    /// <summary>Starts a timed undo on the level controller (on this object when there is none).</summary>
    internal Routine StartUndo(System.Collections.IEnumerator routine) =>
        levelinit is { } l ? l.StartRoutine(routine) : StartRoutine(routine);

    /// <summary>
    /// <c>select</c>: <paramref name="neednum"/> distinct positions of 0 .. <paramref name="allnum"/> − 1, all in order when
    /// the two are equal; otherwise a walk over the remaining positions taking each with chance one half.
    /// </summary>
    public List<int> select(int neednum, int allnum)
    {
        neednum = Math.Min(neednum, allnum);
        if (neednum == allnum) return Enumerable.Range(0, Math.Max(0, allnum)).ToList();
        var result = new List<int>();
        if (neednum < 1) return result;
        var rest = Enumerable.Range(0, allnum).ToList();
        var a = 0;
        while (result.Count < neednum)
        {
            var coin = Host.Random.Range(0, 2);
            a = Math.Min(a, rest.Count - 1);
            if (coin == 1)
            {
                result.Add(rest[a]);
                rest.RemoveAt(a);
            }
            if (rest.Count == 0) break;
            a++;
            if (a >= rest.Count) a = 0;
        }
        return result;
    }

    /// <summary><c>scoretova</c>: the walker's score drawn as digit sprites under <paramref name="font"/>.</summary>
    public void scoretova(Transform? font, int score) => ScoreDigits.Draw(Host, font, score);
}
