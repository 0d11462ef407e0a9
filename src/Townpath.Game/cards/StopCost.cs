/*
 * Lets the player end a running event by handing over what its cost text asks for. Open takes that
 * text from the card's star-level row and passes it to Build, which parses it, draws the tiles
 * through Tile and records each token in _rows with the amount to take. Pay works from those rows
 * rather than the text: it compares them with HeldOf, then deductres lowers the level or owned
 * amounts before the event is stopped. The instance kept in the run's Cost is what stops a later
 * press from building again.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.display;
using Townpath.Game.level;
using Townpath.Game.level.items;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards;

/// <summary>
/// The stop-cost panel "resneed" of an event popup (<c>addneed</c>): one tile per cost token with the amount held; "ok"
/// pays once (held amounts checked again, nothing taken unless all are held) and stops the event; "back" hides the panel.
/// Built once per event: its drawn counts and its choice of pay or not-enough stay as built.
/// </summary>
public sealed class StopCost
{
    public const string TileTemplate = "level/event/eventcard/coin2";
    public const string NotEnough = "对不起，您没有足够的材料";
    public const string Stopped = "恭喜您，中止事件成功";
    public const string AlreadyStopped = "您已中止了此事件";
    public const string CannotStop = "此事件无法中止";

    private static readonly Color Held = Color.FromBytes(0x5D, 0xF6, 0xCB);

    private readonly EventRun _run;
    private readonly Transform _panel;
    /// <summary>
    /// Payable is the token's count if that much was held at build time, else 0; a single 0 makes
    /// "ok" refuse.
    /// </summary>
    private readonly List<(StopCostToken Token, int Payable)> _rows = new();

    private StopCost(EventRun run, Transform panel)
    {
        _run = run;
        _panel = panel;
    }

    public bool Paid { get; private set; }

    public IReadOnlyList<(StopCostToken Token, int Payable)> Rows => _rows;

    private EngineWorld Host => _run.Point.Host;

    /// <summary>"btn/stop": shows the panel, building it on the first press.</summary>
    public static void Open(EventRun run, GameObject popup)
    {
        if (popup.Transform.Find("resneed") is not { } panel) return;
        panel.GameObject.SetActive(true);
        // Holds for a refused cost too. Building again would add a second set of tiles to the
        // panel and draw new random counts.
        if (run.Cost is not null) return;
        var cost = new StopCost(run, panel);
        run.Cost = cost;
        // Star has split the cell at ",", so joining restores the text that TryParseList splits
        // itself. A missing cell becomes an empty text, which Build refuses.
        cost.Build(string.Join(",", EventTexts.Star(run.Point.ex, run.Card, "resneed")));
    }

    private void Build(string text)
    {
        Notice("");
        Wire("back", () => _panel.GameObject.SetActive(false));
        // One bad token rejects the whole text, so a partial price is never offered. A run without
        // an effect is refused here as well, since Pay would have nothing to stop.
        if (!StopCostToken.TryParseList(text, out var tokens) || _run.Effect is null)
        {
            Host.Log.Warn($"event card {_run.Card.Id}: stop cost \"{text}\" cannot be paid; the event cannot be stopped");
            Notice(CannotStop);
            Wire("ok", () => Notice(CannotStop));
            return;
        }
        for (var i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            // The draw is written back into the token, so the tile, the held check and the later
            // deduction all use the same number.
            if (t.Count == 0) t = t with { Count = Host.Random.Range(0, 10) };
            var held = HeldOf(t);
            var tile = Tile(t, i, held);
            // With a count of 3, holding 5 gives 3 and holding 2 gives 0.
            var payable = held >= t.Count ? t.Count : 0;
            if (payable > 0 && tile?.Find("now")?.GameObject.GetComponent<Label>() is { } now) now.Color = Held;
            // The row is added even when Tile returned null, so a missing template cannot drop a
            // token from the price.
            _rows.Add((t, payable));
        }
        Wire("ok", _rows.All(r => r.Payable > 0) ? Pay : () => Notice(NotEnough));
    }

    /// <summary>Pays once: every amount is checked again, then currency, props and items are taken and the event is stopped.</summary>
    public void Pay()
    {
        if (Paid)
        {
            Notice(AlreadyStopped);
            return;
        }
        // Amounts may have fallen since the panel was built. All rows are checked before the first
        // deduction, so a shortage found here leaves everything untouched.
        if (_rows.Any(r => HeldOf(r.Token) < r.Payable))
        {
            Notice(NotEnough);
            return;
        }
        // Set before anything is taken, so another press ends at the guard above.
        Paid = true;
        // Kind 0 is only a condition: the event card has to be held but stays in the owned list.
        foreach (var (token, payable) in _rows)
            if (token.Kind != 0) deductres(token, payable);
        if (_run.Cards is { } ec && _run.Effect is { } effect) ec.event_stopeffect(effect);
        Notice(Stopped);
    }

    /// <summary>Takes one token: level currency from its goal row, props or items from the owned lists (saved), never below 0.</summary>
    private void deductres(StopCostToken t, int count)
    {
        var v = 0;
        var game = GlobalObject.Find(Host);
        if (t.Kind == 1 && Level is { } l)
        {
            if (t.Id == 1) v = l.n_pur = Math.Max(0, l.n_pur - count);
            else v = l.n_yi = Math.Max(0, l.n_yi - count);
            UiText.Set(l.target?.Transform, (t.Id == 1 ? "pur" : "yi") + "/now", v.ToString(CultureInfo.InvariantCulture));
        }
        else if (t.Kind is 2 or 3 && game is not null)
        {
            var list = t.Kind == 2 ? game.selfprop : game.selfitem;
            var left = count;
            // Entries are drained from the front: a count of 4 over entries of 3 and 4 takes 3,
            // then 1, leaving 0 and 3. Emptied entries stay in the list, and the e[1] > 0 tests
            // skip them.
            foreach (var e in list.Where(e => e.Length >= 2 && e[0] == t.Id && e[1] > 0))
            {
                var take = Math.Min(left, e[1]);
                e[1] -= take;
                left -= take;
            }
            // The rest is summed over all matching entries, whereas HeldOf reads just the last
            // positive one.
            v = list.Where(e => e.Length >= 2 && e[0] == t.Id && e[1] > 0).Sum(e => e[1]);
            if (t.Kind == 2)
            {
                // The prop's draggable icon keeps its own number, so it is given the new rest here
                // and refreshed.
                if (Host.FindObjectOfType<itemscroll>()?.Transform.Find("Viewport/Content/propco/" + t.Id.ToString(CultureInfo.InvariantCulture)) is { } icon
                    && icon.GameObject.GetComponent<drag>() is { } d)
                {
                    d.num = v;
                    d.Refresh();
                }
                game.propset(game.selfprop);
            }
            else game.itemset(game.selfitem);
        }
        // Finds the tile by the name Tile gave it, such as "2,7/now" for prop 7.
        UiText.Set(_panel, t.TileName + "/now", v.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The amount held now: level currency, or the last owned entry with a positive count.</summary>
    private int HeldOf(StopCostToken t)
    {
        // Answered before the global object is looked up, because currency lives on the level;
        // without a level the amount is 0.
        if (t.Kind == 1) return Level is { } l ? (t.Id == 1 ? l.n_pur : l.n_yi) : 0;
        var game = GlobalObject.Find(Host);
        if (game is null) return 0;
        return t.Kind switch
        {
            0 => game.selfeventcard.LastOrDefault(e => e.Length >= 3 && e[0] == t.Id && e[1] == t.Level && e[2] > 0)?[2] ?? 0,
            2 => game.selfprop.LastOrDefault(e => e.Length >= 2 && e[0] == t.Id && e[1] > 0)?[1] ?? 0,
            _ => game.selfitem.LastOrDefault(e => e.Length >= 2 && e[0] == t.Id && e[1] > 0)?[1] ?? 0,
        };
    }

    private level_init? Level => _run.Cards?.levelinit;

    /// <summary>
    /// Draws the token at index i and returns null when the template is missing; callers must allow
    /// for that.
    /// </summary>
    private Transform? Tile(StopCostToken t, int i, int held)
    {
        if (Host.Resources.LoadTemplate(TileTemplate) is not { } template) return null;
        var tile = Host.Instantiate(template, _panel).Transform;
        tile.GameObject.Name = t.TileName;
        // Tiles stand 200 apart from the left: x is -495 for the first, -295 for the second.
        tile.LocalPosition = new Vector3(i * 200 - 495, 34, 0);
        tile.LocalScale = new Vector3(250, 250, 1);
        UiText.Set(tile, "num", t.Count.ToString(CultureInfo.InvariantCulture));
        UiText.Set(tile, "now", held.ToString(CultureInfo.InvariantCulture));
        var ex = _run.Point.ex;
        var id = t.Id;
        // Without tables the id part of the icon path and the name fall back to empty text, so the
        // tile is still made.
        var (icon, name) = t.Kind switch
        {
            1 => ("icon/level/" + (id == 1 ? "pur" : "yi"), id == 1 ? "珀珀币" : "医术"),
            0 => ("icon/event/" + (ex?.getformarray("sjkb", id, "event_id") ?? ""), ex?.getformarray("sjkb", id, "event_name") ?? ""),
            2 => ("icon/prop/" + (ex?.getformarray("djb", id, "prop_icon") ?? ""), ex?.getformarray("djb", id, "prop_name") ?? ""),
            _ => ("icon/item/" + (ex?.getformarray("wpb", id, "pre") ?? ""), ex?.getformarray("wpb", id, "item_name") ?? ""),
        };
        CardUi.SetSprite(Host, tile, "icon/奖励内容/img", icon);
        UiText.Set(tile, "icon/奖励内容/num", name);
        return tile;
    }

    private void Notice(string text) => UiText.Set(_panel, "notice", text);

    private void Wire(string path, Action action) => CardUi.Wire(_panel, path, action);
}
