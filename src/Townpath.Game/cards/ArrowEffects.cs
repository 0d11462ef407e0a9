/*
 * Applies one arrow card to randomly chosen, unlocked arrows of the board and later puts them
 * back. Apply looks the card id up in a table, picks the arrows, records their old values in an
 * EffectTarget and changes them through ArrowBoard. A timed card also holds each changed field in
 * the ledger shared with other cards and starts an undo; a permanent one drops such holds. Stop
 * and Undo share one restore path that differs only in how the value to put back is obtained.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.level;

namespace Townpath.Game.cards;

/// <summary>Arrow cards ("types" 3): lock, turn, retype, blank or fill arrows of the board chosen at random.</summary>
internal sealed class ArrowEffects
{
    public const string TypeField = "type", PointField = "point", AbleField = "able";

    [Flags]
    private enum Change { None = 0, Lock = 1, Turn = 2, Retype = 4, Blank = 8, FillOne = 16 }

    /// <summary>Per id: blank candidates, the change, the timed-undo parameter (−1 permanent).</summary>
    private static readonly Dictionary<int, (bool Blank, Change Change, int Time)> Cards = new()
    {
        [5] = (false, Change.Lock, 1),
        [26] = (false, Change.Lock, 1),
        [36] = (false, Change.Lock, -1),
        [7] = (false, Change.Turn | Change.Lock, 1),
        [28] = (false, Change.Turn | Change.Lock, 1),
        [39] = (false, Change.Turn | Change.Lock, -1),
        [16] = (false, Change.Turn, 1),
        [9] = (false, Change.Retype | Change.Lock, 1),
        [13] = (false, Change.Retype, 1),
        [63] = (false, Change.Retype, 2),
        [44] = (false, Change.Retype, -1),
        [30] = (false, Change.Blank, 2),
        [33] = (true, Change.FillOne, 1),
        [47] = (true, Change.Retype | Change.Lock, 2),
        [52] = (true, Change.Retype | Change.Lock, -1),
        [54] = (true, Change.Retype, 2),
        [60] = (true, Change.Retype, -1),
    };

    public static IEnumerable<int> Ids => Cards.Keys;

    private readonly eventcard _ec;

    public ArrowEffects(eventcard ec) => _ec = ec;

    private EngineWorld Host => _ec.Host;

    public EffectTarget? Apply(EventCardRow card, CardParams p)
    {
        if (!Cards.TryGetValue(card.Id, out var c))
        {
            Host.Log.Warn($"event card {card.Id}: not an arrow card; nothing applied");
            return null;
        }
        var e = new EffectTarget(card);
        var board = ArrowBoard.Of(_ec);
        // Locked arrows (able 0) are never candidates. The list is materialised here because
        // rebuilding below destroys and adds children of the board.
        var candidates = board.Arrows().Where(a => a.Able != 0 && (c.Blank ? a.Type == 0 : a.Type != 0)).ToList();
        // Parameter 0 is the wanted number of arrows, held between 0 and the candidates there are:
        // 5 wanted with 3 candidates gives 3, and a negative number gives 0.
        var n = Math.Max(0, Math.Min(p.Whole(0), candidates.Count));
        var chosen = _ec.select(n, candidates.Count).Select(k => candidates[k]).ToList();
        // Must be set before the loop, since Keep decides by it whether the card is timed; −1
        // leaves it unset.
        if (c.Time >= 0) e.Time = p[c.Time];
        // Blank and FillOne are retypes too: all three replace the arrow object and need its old
        // type saved.
        var retype = (c.Change & (Change.Retype | Change.Blank | Change.FillOne)) != 0;
        var turn = (c.Change & Change.Turn) != 0;
        var locks = (c.Change & Change.Lock) != 0;
        if (turn) e.Directions = new List<int>();
        if (retype)
        {
            e.Types = new List<int>();
            e.Chosen = new List<GameObject>();
        }
        if (locks) e.Able = new List<int>();
        e.Taps = new List<bool>();
        // One type from 1 to 6 for all the chosen arrows; 0 means that each arrow gets its own.
        var shared = c.Change == Change.FillOne ? 1 + Host.Random.Range(0, 6) : 0;
        foreach (var a in chosen)
        {
            e.Taps.Add(a.Clicker is not null);
            if (turn)
            {
                e.Directions!.Add(a.Point);
                Keep(e, a.Name, PointField, a.Point);
            }
            if (locks)
            {
                e.Able!.Add(a.Able);
                Keep(e, a.Name, AbleField, a.Able);
            }
            var obj = a.Object;
            if (retype)
            {
                e.Types!.Add(a.Type);
                e.Chosen!.Add(a.Object);
                Keep(e, a.Name, TypeField, a.Type);
                var type = c.Change == Change.Blank ? 0 : shared != 0 ? shared : NewType(a.Type);
                // Rebuild destroys the old object, so the steps below work on the replacement. If
                // the template cannot be loaded, nothing was destroyed and the old arrow is used
                // on.
                obj = board.Rebuild(a.Object, type)?.Object ?? a.Object;
            }
            e.Objects.Add(obj);
            // Turning and locking come after the rebuild, on a fresh view, because the copy starts
            // with its template's direction and taps.
            if (turn && board.View(obj) is { } t) board.Turn(t, NewDirection(t.Point));
            if (locks && board.View(obj) is { } l) board.Lock(l);
        }
        if (e.Time is { } time) e.Undo = _ec.StartUndo(TimedUndo.Arrows(_ec, e, time));
        return e;
    }

    /// <summary>
    /// Keyed by the arrow's name, not its object, because a rebuild replaces the object but keeps
    /// the name.
    /// </summary>
    private void Keep(EffectTarget e, string name, string field, object original)
    {
        if (e.Time is not null) _ec.Ledger.Hold(name, field, e, original);
        else _ec.Ledger.Forget(name, field);
    }

    /// <summary>One of the other three directions.</summary>
    private int NewDirection(int point)
    {
        // For direction 2 the list is 0, 1, 3, and the draw picks one of these three positions.
        var list = new List<int> { 0, 1, 2, 3 };
        list.Remove(point);
        return list[Host.Random.Range(0, 3)];
    }

    /// <summary>1..7 without the current type, drawn from the first six: real arrows get one of the other six, blank ones 1..6.</summary>
    private int NewType(int type)
    {
        var list = new List<int> { 1, 2, 3, 4, 5, 6, 7 };
        list.Remove(type);
        return list[Host.Random.Range(0, 6)];
    }

    public void Stop(EffectTarget e) => Restore(e, stop: true);

    public void Undo(EffectTarget e) => Restore(e, stop: false);

    /// <summary>
    /// Types first (a rebuilt arrow takes its template's direction and replaces the old one in the target's list),
    /// then directions, then tapping. A field that another timed card still holds stays as it is.
    /// </summary>
    private void Restore(EffectTarget e, bool stop)
    {
        var board = ArrowBoard.Of(_ec);
        for (var i = 0; i < e.Objects.Count; i++)
        {
            // Arrows destroyed meanwhile are skipped; the index still advances, so the saved lists
            // stay aligned with Objects.
            if (board.View(e.Objects[i]) is not { } a) continue;
            if (e.Types is not null && Back(e, a.Name, TypeField, e.Types[i], stop, out var type) && board.Rebuild(a.Object, (int)type) is { } rebuilt)
            {
                e.Objects[i] = rebuilt.Object;
                a = rebuilt;
            }
            if (e.Directions is not null && Back(e, a.Name, PointField, e.Directions[i], stop, out var d)) board.Turn(a, (int)d);
            if (e.Able is not null && Back(e, a.Name, AbleField, e.Able[i], stop, out var able))
            {
                // A blank arrow (type 0) is not given its tapping back.
                if ((int)able == 1 && a.Type != 0) board.Unlock(a);
                else if ((int)able == 0) board.Lock(a);
            }
        }
    }

    /// <summary>
    /// False leaves the field alone. The value to write comes from the out parameter, which need
    /// not equal the saved one; Undo does not even pass the saved one on.
    /// </summary>
    private bool Back(EffectTarget e, string name, string field, object saved, bool stop, out object value) =>
        stop ? _ec.Restore(e, name, field, saved, out value) : _ec.Ledger.Release(name, field, e, out value);
}
