using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.menus;

/// <summary>
/// The seven-day sign-in "签到面板": user.qd is "day count,date of the last sign-in" (the date "yyyy-MM-dd HH:mm:ss" or
/// "0"); the slots of "anz" show the rows of 七天签到表, the ones signed ticked, the day's one clickable. A walk of
/// seven starts again the day after its last sign-in; missed days do not reset it. A sign-in writes the new count
/// before it grants (ID 1 coins, ID 2 stamina, by the balance rule) and writes the old one back when the grant fails.
/// </summary>
internal sealed class SignIn
{
    public const string Panel = MenuTexts.SignInPanel;
    public const string TickTemplate = "levelpick/ok";
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    public const string AlreadySigned = "您今日已签到过";

    private static readonly Color Grey = new(0.8f, 0.8f, 0.8f, 1);
    private static readonly Color Signable = new(1, 0.86f, 0.62f, 1);

    private readonly func _bar;
    private int _d;
    private DateTime _last;
    private string _stored = "0,0";

    public SignIn(func bar) => _bar = bar;

    private core.game G => _bar.gameglo!;
    private DateTime Today => _bar.Host.Clock.Now.Date;

    public void Open()
    {
        if (_bar.qdinit)
        {
            _bar.Sibling(Panel)?.GameObject.SetActive(true);
            return;
        }
        qdlayout();
        _bar.qdinit = true;
    }

    public void qdlayout()
    {
        var root = _bar.Sibling(Panel);
        if (root is null) return;
        root.GameObject.SetActive(true);
        PanelKit.Wire(root, "bjb", () => root.GameObject.SetActive(false));
        if (root.Find("close") is not null) PanelKit.Wire(root, "close", () => root.GameObject.SetActive(false));
        var text = G.getsql("user", G.userid, "qd");
        var unread = G.lastsqlfailed;
        if (unread) _bar.Host.Log.Warn("user.qd not read: no sign-in in this visit");
        (_d, _last) = Parse(unread ? "0,0" : text, Today, _bar.Host.Log);
        _stored = text;
        if (_d == 7 && _last < Today) _d = 0;
        var slots = PanelKit.Child(root, "anz");
        var table = _bar.qdb;
        var award = TableView.ColumnOf(table, "award");
        for (var r = TableView.FirstDataRow; slots is not null && award >= 0 && r < table.GetLength(0); r++)
        {
            var k = r - TableView.FirstDataRow;
            if (k >= slots.ChildCount)
            {
                _bar.Host.Log.Warn($"七天签到表 row {table[r, 0]}: no slot {k} on \"anz\"; not shown");
                break;
            }
            var slot = slots.GetChild(k);
            var (id, n) = Reward(table[r, award]);
            UiText.Set(slot, "num", n.ToString(CultureInfo.InvariantCulture));
            var icon = id switch { 1 => "aixin", 2 => "power", _ => "" };
            if (icon.Length > 0) PanelKit.Sprite(slot.Find("icon")?.GameObject, "icon/res/" + icon);
            PanelKit.Show(slot, "icon", icon.Length > 0);
            var button = slot.GameObject.GetComponent<Button>();
            button?.OnClick.RemoveAllListeners();
            if (k < _d) Tick(slot);
            else if (k == _d && !unread && button is not null)
            {
                button.Interactable = true;
                button.OnClick.AddListener(() => Sign(slot, id, n));
                if (_last < Today) PanelKit.Tint(slot.GameObject, Signable);
            }
        }
    }

    /// <summary>The day count and the last date of a user.qd value; a missing or malformed value reads as "0,0", a date "0" as yesterday.</summary>
    public static (int d, DateTime last) Parse(string? qd, DateTime today, Engine.Platform.ILog? log = null)
    {
        var parts = (qd ?? "").Split(',');
        var d = parts.Length == 2 ? TableView.ParseInt(parts[0]) : null;
        DateTime? last = parts.Length == 2 && parts[1].Trim() == "0" ? today.AddDays(-1)
            : parts.Length == 2 && DateTime.TryParseExact(parts[1].Trim(), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t.Date
            : null;
        if (d is null or < 0 or > 7 || last is null)
        {
            if (!string.IsNullOrEmpty(qd) && qd != "0,0") log?.Warn($"user.qd \"{qd}\" is not a sign-in state: read as \"0,0\"");
            return (0, today.AddDays(-1));
        }
        return (d.Value, last.Value);
    }

    /// <summary>ID and N of a sign-in award "K:ID_N" (K is one character and not read); (0, 0) when malformed.</summary>
    public static (int id, int n) Reward(string cell)
    {
        var under = cell.IndexOf('_');
        if (cell.Length < 3 || under < 2) return (0, 0);
        return (TableView.ParseInt(cell[2..under]) ?? 0, TableView.ParseInt(cell[(under + 1)..]) ?? 0);
    }

    private void Sign(Transform slot, int id, int n)
    {
        if (_last >= Today)
        {
            G.StartRoutine(G.xiaoshi(_bar.Sibling(Panel)!.GameObject, AlreadySigned, new Vector3(9.6f, -5.4f, 0), new Vector3(0.01f), 1.5f));
            return;
        }
        var next = (_d + 1).ToString(CultureInfo.InvariantCulture) + "," + Today.ToString(DateFormat, CultureInfo.InvariantCulture);
        G.updatesql("user", ("qd", next), false);
        if (G.lastsqlfailed)
        {
            _bar.Toast(MenuTexts.Offline);
            return;
        }
        var change = id switch { 1 => G.changeres(n, 0), 2 => G.changeres(0, n), _ => core.player.BalanceChange.Done };
        if (change != core.player.BalanceChange.Done)
        {
            G.updatesql("user", ("qd", _stored), false);
            return;
        }
        _d++;
        _last = Today;
        _stored = next;
        Tick(slot);
    }

    private void Tick(Transform slot)
    {
        if (slot.GameObject.GetComponent<Button>() is { } b)
        {
            b.Interactable = false;
            b.OnClick.RemoveAllListeners();
        }
        PanelKit.Tint(slot.GameObject, Grey);
        if (slot.Find("ok(Clone)") is null) PanelKit.Copy(_bar.Host, TickTemplate, slot, new Vector3(43, -59, 0), 1.5f);
    }
}
