/*
 * Carries each mail through its states: 3 is new, 2 seen but unclaimed, 1 claimed and deletable.
 * initmail fills func.havemail, then Open lets setmail sort, draw and save that same list. The row
 * buttons lead to Claim or Delete, the panel buttons to ClaimAll or DeleteAll. Both claims pay
 * through Pay, and saving goes through Save, which refuses while _unread is set. _busy keeps a
 * second claim from starting while one runs.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Game.core.codecs;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Townpath.Game.level.pick;
using Townpath.Game.menus.rewards;
using Color = Townpath.Engine.Core.Color;
using RewardToken = Townpath.Game.level.flow.RewardToken;

namespace Townpath.Game.menus;

/// <summary>
/// The reward mail of the function bar: user.mail read once per scene load into <c>func.havemail</c>, the panel
/// "邮件面板" with its list "Smail/V/C", claim one or all, delete one or all. Every change is saved at once; a mailbox
/// whose read failed is never saved over. A claim saves the claimed state before it grants, and when the grant fails
/// it saves the mail as unclaimed again, so a retry pays once.
/// </summary>
internal sealed class MailBox
{
    public const string Panel = MenuTexts.MailPanel;
    public const string RowTemplate = "ui/mail";
    public const float RowStep = 280;

    private static readonly Color Grey = new(0.83f, 0.83f, 0.83f);

    private readonly func _bar;
    /// <summary>
    /// _unread blocks Save for the whole visit, and with it Pay; _busy is shared by Claim and
    /// ClaimAll.
    /// </summary>
    private bool _unread, _busy;

    public MailBox(func bar) => _bar = bar;

    private core.game G => _bar.gameglo!;
    private Transform? Root => _bar.Sibling(Panel);
    private Transform? List => Root?.Find("Smail/V/C");

    /// <summary>
    /// Must run before Open: setmail saves whatever havemail holds, so an unfilled list would
    /// replace the stored mails.
    /// </summary>
    public void initmail()
    {
        _bar.havemail.Clear();
        var text = G.getsql("user", G.userid, "mail");
        // Taken straight after getsql, before another query can change the flag.
        _unread = G.lastsqlfailed;
        if (_unread)
        {
            _bar.Host.Log.Warn("user.mail not read: the mailbox is shown empty and not saved in this visit");
            return;
        }
        foreach (var m in MailListCodec.Parse(text.Trim(), piece => _bar.Host.Log.Warn($"user.mail entry \"{piece}\" is not a mail: skipped")))
            _bar.havemail.Add(m);
        if (_bar.havemail.Any(m => m.state == 3)) PanelKit.Show(_bar.Transform, "mail/xhd", true);
    }

    public void Open()
    {
        var root = Root;
        if (root is null) return;
        PanelKit.Show(_bar.Transform, "mail/xhd", false);
        root.GameObject.SetActive(true);
        PanelKit.Wire(root, "bjb", () => root.GameObject.SetActive(false));
        if (root.Find("close") is not null) PanelKit.Wire(root, "close", () => root.GameObject.SetActive(false));
        setmail(List);
        PanelKit.Wire(root, "btn/allget", ClaimAll);
        PanelKit.Wire(root, "btn/alldel", DeleteAll);
    }

    /// <summary>Sorts (state, then date text, both descending, stable), draws the list and saves the mailbox.</summary>
    public void setmail(Transform? pa)
    {
        if (pa is null) return;
        PanelKit.Show(Root, "bg/bq/notice", _bar.havemail.Count == 0);
        // States 1, 3, 2 come out as 3, 2, 1, so claimed mails sink to the end. The ordinal
        // comparison follows time only for date texts of fixed width with the year first.
        var sorted = _bar.havemail.OrderByDescending(m => m.state).ThenByDescending(m => m.data, StringComparer.Ordinal).ToList();
        _bar.havemail.Clear();
        _bar.havemail.AddRange(sorted);
        PanelKit.Clear(pa);
        for (var k = 0; k < _bar.havemail.Count; k++) Row(pa, k, _bar.havemail[k]);
        // Saved after drawing because Row turns state 3 into 2; saved earlier, the mails would be
        // stored as new and light the bar's mark again at the next load.
        Save();
        pa.Width = 1500;
        // Three mails give 3 * 280 + 20 = 860.
        pa.Height = _bar.havemail.Count * RowStep + 20;
    }

    private void Row(Transform pa, int k, awardmail mail)
    {
        // Row 0 sits at y -122, row 1 at -402, one RowStep lower.
        var row = PanelKit.Copy(_bar.Host, RowTemplate, pa, new Vector3(755, k * -RowStep - 122, 0), 1)?.Transform;
        if (row is null) return;
        UiText.Set(row, "name", Cell(mail.awardid, "name"));
        UiText.Set(row, "text", Cell(mail.awardid, "des"));
        UiText.Set(row, "rq/data", mail.data);
        var award = row.Find("award");
        PanelKit.Clear(award);
        var table = new List<RewardToken>();
        var tokens = Cell(mail.awardid, "award").Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length && award is not null; i++)
        {
            // The last argument of npco2, 0 to 3, picks the part of token i: kind, id, n, l. The
            // table built from them is what the claim button pays.
            int kind = _bar.npco2(tokens[i], award.GameObject, i, 0), id = _bar.npco2(tokens[i], award.GameObject, i, 1);
            int n = _bar.npco2(tokens[i], award.GameObject, i, 2), l = _bar.npco2(tokens[i], award.GameObject, i, 3);
            table.Add(new RewardToken(kind, id, n, l));
        }
        Look(row, mail, table);
        PanelKit.Show(row, "xhd", mail.state == 3);
        // Only after the row's mark is set from state 3; the Save in setmail then stores the mail
        // as seen.
        if (mail.state == 3) mail.state = 2;
    }

    /// <summary>
    /// Also called by Claim after a payment, so the row turns from claim to delete in place,
    /// without a redraw of the list.
    /// </summary>
    private void Look(Transform row, awardmail mail, List<RewardToken> table)
    {
        if (mail.state == 1)
        {
            UiText.Set(row, "get/Text", "删除");
            PanelKit.Wire(row, "get", () => Delete(mail, row));
            PanelKit.Tint(row.GameObject, Grey);
        }
        else if (mail.state is 2 or 3)
        {
            UiText.Set(row, "get/Text", MenuTexts.Claim);
            PanelKit.Wire(row, "get", () => Claim(mail, row, table));
            PanelKit.Tint(row.GameObject, Color.White);
        }
    }

    /// <summary>The cell of 邮件奖励表 for the mail; "" (logged) when the mail names no row.</summary>
    private string Cell(int id, string column)
    {
        var t = _bar.yjb;
        var c = TableView.ColumnOf(t, column);
        // The first row with the id wins. A missing column gives c < 0, so the loop is skipped.
        // Only the "award" lookup warns, which keeps Row's three lookups to one log line.
        for (var r = TableView.FirstDataRow; c >= 0 && r < t.GetLength(0); r++)
            if (TableView.IdOf(t, r) == id) return t[r, c];
        if (column == "award") _bar.Host.Log.Warn($"mail {id}: no row of 邮件奖励表; the mail grants nothing");
        return "";
    }

    /// <summary>Saves the mailbox; false when the save was refused or failed (a read failed in this visit, or no answer).</summary>
    private bool Save()
    {
        if (_unread) return false;
        G.setmail(_bar.havemail);
        return !G.lastsqlfailed;
    }

    private void Claim(awardmail mail, Transform row, List<RewardToken> table)
    {
        // The state is checked again at the press, since the mail may have been claimed after the
        // row was drawn.
        if (_busy || mail.state is not (2 or 3)) return;
        _busy = true;
        try
        {
            if (!Pay(mail, table)) return;
            Look(row, mail, table);
            Popup("getaward", table);
        }
        finally
        {
            _busy = false;
        }
    }

    /// <summary>Claimed state saved, then the grant; a failed save pays nothing, a failed grant is saved back as unclaimed.</summary>
    private bool Pay(awardmail mail, List<RewardToken> table)
    {
        // Kept so that a failed save restores the exact state, 2 or 3.
        var before = mail.state;
        mail.state = 1;
        if (!Save())
        {
            mail.state = before;
            _bar.Toast(MenuTexts.Offline);
            return false;
        }
        if (new RewardGrant(G).Grant(table) == core.player.BalanceChange.Done) return true;
        mail.state = 2;
        Save();
        return false;
    }

    private void Popup(string name, IReadOnlyList<RewardToken> table)
    {
        // Display only: the grant is already made, so a missing popup just returns.
        var popup = Root?.Find(name);
        var content = popup?.Find("get/award/S/V/C");
        if (popup is null || content is null) return;
        popup.GameObject.SetActive(true);
        PanelKit.Wire(popup, "bjb", () => popup.GameObject.SetActive(false));
        RewardDisplay.Popup(_bar.js!, table, content);
    }

    private void Delete(awardmail mail, Transform row)
    {
        if (mail.state != 1 || !_bar.havemail.Remove(mail)) return;
        if (!Save())
        {
            // Appended at the end; the sort in setmail puts it back among its equals.
            _bar.havemail.Add(mail);
            _bar.Toast(MenuTexts.Offline);
        }
        // A row destroyed in the meantime means its list is gone too, so nothing is redrawn.
        if (EngineObject.IsAlive(row.GameObject)) setmail(List);
    }

    private void ClaimAll()
    {
        if (_busy) return;
        _busy = true;
        var paid = new List<RewardToken>();
        try
        {
            // ToList fixes the selection first, because Pay changes the states the filter reads.
            foreach (var mail in _bar.havemail.Where(m => m.state is 2 or 3).ToList())
            {
                var table = RewardGrant.Parse(G, Cell(mail.awardid, "award"));
                // Stops at the first failure; mails paid before it stay claimed and still appear
                // in the popup.
                if (!Pay(mail, table)) break;
                paid.AddRange(table);
            }
        }
        finally
        {
            _busy = false;
        }
        // Nothing was claimable, or the mailbox is empty. After a failed first payment an
        // unclaimed mail remains, so the list is redrawn.
        if (paid.Count == 0 && _bar.havemail.All(m => m.state == 1)) return;
        if (paid.Count > 0) Popup("getawardall", paid);
        setmail(List);
    }

    private void DeleteAll()
    {
        if (!_bar.havemail.Any(m => m.state == 1)) return;
        // Copy of the list for putting everything back, in order, when the save fails.
        var kept = _bar.havemail.ToList();
        // Backwards, so RemoveAt does not shift entries still to be visited.
        for (var i = _bar.havemail.Count - 1; i >= 0; i--)
            if (_bar.havemail[i].state == 1) _bar.havemail.RemoveAt(i);
        if (!Save())
        {
            _bar.havemail.Clear();
            _bar.havemail.AddRange(kept);
            _bar.Toast(MenuTexts.Offline);
        }
        setmail(List);
    }
}
