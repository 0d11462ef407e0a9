using System.Globalization;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.Game.cards.active;

/// <summary>
/// The confirm of a selection panel ("sok"): the card family's check, then its effect. A refused selection shows
/// "fail" and keeps the panel; an accepted one resumes play and closes the panel (the arrow-type cards first open
/// the type panel, which resumes when a type is chosen).
/// </summary>
internal sealed class ActiveConfirm
{
    private readonly eventcard _ec;
    private readonly Selection _s;

    public ActiveConfirm(eventcard ec, Selection s)
    {
        _ec = ec;
        _s = s;
    }

    private EngineWorld Host => _ec.Host;

    public void Confirm()
    {
        if (!EngineObject.IsAlive(_s.dxbjb)) return;
        var ticked = _s.Ticked();
        if (_s.Family == ActiveFamily.Range)
        {
            if (ticked.Count > 1) return;
            if (Refuse(SelectionCheck.Refusal(ticked.Count, 1))) return;
        }
        else if (Refuse(SelectionCheck.Refusal(ticked.Count, _s.limitnum, noneAllowed: _s.Family == ActiveFamily.Release))) return;
        if (_s.Family == ActiveFamily.Retype)
        {
            _s.jzlb.Clear();
            _s.jzlb.AddRange(ticked);
            ArrowTypePanel.Open(_ec, _s);
            return;
        }
        var range = _s.Family == ActiveFamily.Range ? InRange() : null;
        Host.Time.TimeScale = 1;
        Host.Destroy(_s.dxbjb!);
        switch (_s.Family)
        {
            case ActiveFamily.Finish: Finish(ticked); break;
            case ActiveFamily.Release: Release(ticked); break;
            case ActiveFamily.Scale or ActiveFamily.Open: Buildings(ticked); break;
            case ActiveFamily.Range: Retype(_ec, range!, ArrowTypes.Blank); break;
        }
    }

    private bool Refuse(string? why)
    {
        if (why is null) return false;
        _s.js = Math.Max(0, _s.Ticked().Count - _s.limitnum);
        FlowPanels.Show(_s.dxbjb, "fail", true);
        FlowPanels.SetText(_s.dxbjb, "fail/Text", why);
        return true;
    }

    /// <summary>27, 56: each ticked walker's score × the second parameter, every target shown done, paid once, rated, removed.</summary>
    private void Finish(List<GameObject> walkers)
    {
        var l = _ec.levelinit;
        foreach (var w in walkers)
        {
            if (!EngineObject.IsAlive(w) || w.GetComponent<NPC>() is not { } n || w.GetComponent<FinishedWalker>() is not null) continue;
            _s.scoref = _s[1] * n.score;
            n.score = _s.scoref >= int.MaxValue ? int.MaxValue : _s.scoref <= int.MinValue ? int.MinValue : (int)_s.scoref;
            _ec.scoretova(w.Transform.Find("score/font"), n.score);
            if (w.Transform.Find("target") is { } targets)
                foreach (var t in targets.Children)
                    t.Find("ok")?.GameObject.SetActive(true);
            if (!WalkerPay.Pay(l, w, n, TargetRules.Rows(n.targetar))) continue;
            if (l is not null) _ec.pd(WalkerPay.Panel(l));
            _ec.desnpc(0, w);
        }
    }

    /// <summary>35: each ticked walker's event tip goes and the walker walks on.</summary>
    private void Release(List<GameObject> walkers)
    {
        foreach (var w in walkers)
        {
            if (!EngineObject.IsAlive(w) || w.GetComponent<NPC>() is not { } n) continue;
            if (EngineObject.IsAlive(n.kkz)) Host.Destroy(n.kkz!);
            WalkerEffects.Release(n);
        }
    }

    /// <summary>53, 59: every building of the last ticked building's type, hidden ones included, for (int) p1 + 1 seconds.</summary>
    private void Buildings(List<GameObject> ticked)
    {
        _s.type = ticked[^1].GetComponent<jianzhu>()?.type ?? 0;
        _s.jzlb.Clear();
        if (_s.jzk is { } root)
            _s.jzlb.AddRange(root.Transform.Children.Select(c => c.GameObject)
                .Where(b => !b.IsDestroyed && b.GetComponent<jianzhu>() is { } j && j.type == _s.type));
        _s.housecc = _s.jzlb.ToArray();
        _s.timer = _s[1];
        var scale = _s.Family == ActiveFamily.Scale;
        var e = _ec.Buildings.ApplyToAll(Card(2), _s.jzlb, _s.timer, _s[0], scale ? -1 : _s.limitnum);
        if (scale)
        {
            _s.scorey = new float[e.Modifiers!.Count, 2];
            for (var i = 0; i < e.Modifiers.Count; i++) (_s.scorey[i, 0], _s.scorey[i, 1]) = (e.Modifiers[i].Add, e.Modifiers[i].Mul);
            return;
        }
        _s.pzdw = new int[e.States!.Count, 4];
        for (var i = 0; i < e.States.Count; i++)
            for (var k = 0; k < 4 && k < e.States[i].Length; k++) _s.pzdw[i, k] = e.States[i][k];
    }

    /// <summary>The range cards: the candidates whose toggles lie inside the ticked toggle's rectangle.</summary>
    private List<GameObject> InRange()
    {
        var i = _s.dxjtoj.FindIndex(t => t.IsOn);
        var ticked = _s.dxjtoj[i].Transform;
        var at = new System.Numerics.Vector2(ticked.LocalPosition.X, ticked.LocalPosition.Y);
        var size = ticked.Find("area")?.Size ?? System.Numerics.Vector2.Zero;
        var inside = new List<GameObject>();
        for (var k = 0; k < _s.dxj.Count; k++)
        {
            var p = _s.dxjtoj[k].Transform.LocalPosition;
            if (RangeBox.Inside(at, size, new System.Numerics.Vector2(p.X, p.Y))) inside.Add(_s.dxj[k]);
        }
        return inside;
    }

    /// <summary>Replaces each arrow by a new arrow of <paramref name="type"/> for good (same name and place); timed arrow cards let go of it.</summary>
    public static void Retype(eventcard ec, IEnumerable<GameObject> arrows, int type)
    {
        var board = ArrowBoard.Of(ec);
        foreach (var a in arrows)
        {
            if (!EngineObject.IsAlive(a)) continue;
            var name = a.Name;
            if (board.Rebuild(a, type) is null) continue;
            foreach (var field in new[] { ArrowEffects.TypeField, ArrowEffects.PointField, ArrowEffects.AbleField }) ec.Ledger.Forget(name, field);
        }
    }

    /// <summary>The card as a one-row grid for the building effects and their undo.</summary>
    private EventCardRow Card(int types) => new(new[,]
    {
        { "event_id", "types", "character" },
        { _s.Id.ToString(CultureInfo.InvariantCulture), types.ToString(CultureInfo.InvariantCulture), _s.character.ToString(CultureInfo.InvariantCulture) },
    });
}
