/*
 * Evaluates achievements and the current task, draws them in the goal panel and pays out claims.
 * initarc must run first: it fills the lists nowac and nowta, which belong to the function bar,
 * and runs both checks. The layouts draw from these lists and hand each claim button its record
 * and reward table. States are 0 claimed, 1 in progress, 2 reached and already shown, 3 newly
 * reached. Achievement states are stored, while for the task only its id is stored and its state
 * is worked out again.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Townpath.Game.level.flow;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;
using RewardToken = Townpath.Game.level.flow.RewardToken;

namespace Townpath.Game.menus;

/// <summary>
/// Achievements (成就表, states in <c>user.arc</c>) and the task chain (任务表, current id in <c>user.target</c>) of the
/// function bar: evaluation, red dots, the panel "成就任务面板" with its two tabs, and the claims. A column whose read
/// failed is never rewritten and offers no claim; every claim records itself before it grants and is undone when the
/// grant fails, so a reward is paid once.
/// </summary>
internal sealed class GoalBoard
{
    public static readonly Vector2 TileOrigin = new(-300, -70);
    public const float TileStep = 110;
    public const float CardStepX = 775, CardStepY = 400, ContentWidth = 1560;

    private static readonly Color Grey = new(0.8f, 0.8f, 0.8f);
    private static readonly Color ClaimedCard = new(1, 0.92f, 0.58f);
    private static readonly Color OpenCard = new(0.83f, 0.83f, 0.83f);
    private static readonly Color NewCard = new(1, 0.85f, 0.69f);

    private readonly func _bar;
    /// <summary>
    /// Set when the latest read of the column failed. They keep "unknown" apart from "empty", which
    /// would otherwise look like fresh achievements or a finished chain.
    /// </summary>
    private bool _arcUnread, _targetUnread;

    public GoalBoard(func bar) => _bar = bar;

    private core.game G => _bar.gameglo!;
    private EngineWorld Host => _bar.Host;
    /// <summary>
    /// Looked up again on each use and null when the panel is missing, so callers have to allow for
    /// that.
    /// </summary>
    private Transform? Panel => _bar.Sibling(MenuTexts.GoalPanel);

    // ---- building and evaluation ----------------------------------------------------------------------------------

    public void initarc()
    {
        // States are matched to records by position, so this has to happen before any sort.
        // WriteStates stores them by ascending id; the two agree only while 成就表 lists its ids in
        // ascending order.
        _bar.nowac.Clear();
        foreach (var r in Records(_bar.cjb, null)) _bar.nowac.Add(r);
        var text = G.getsql("user", G.userid, "arc");
        _arcUnread = G.lastsqlfailed;
        if (_arcUnread) Host.Log.Warn("user.arc not read: achievements are shown without their states and cannot be claimed");
        else
        {
            // Splitting an empty string would give one empty entry, which State would report as
            // invalid, so it is turned into an empty list.
            var entries = text.Length == 0 ? new List<string>() : text.Split(',').ToList();
            // Achievements added to the table start as in progress: "0,2" with four records
            // becomes "0,2,1,1" and is stored. Surplus entries are ignored.
            if (entries.Count < _bar.nowac.Count)
            {
                while (entries.Count < _bar.nowac.Count) entries.Add("1");
                G.setcjzt(entries);
            }
            for (var k = 0; k < _bar.nowac.Count; k++) _bar.nowac[k].state = State(entries[k]);
        }
        startcjcheck();
        LoadTask();
        startrwcheck();
    }

    private int State(string entry)
    {
        if (TableView.ParseInt(entry) is { } s and >= 0 and <= 3) return s;
        Host.Log.Warn($"user.arc entry \"{entry}\" is not a state: read as 1");
        return 1;
    }

    /// <summary>
    /// Turns table rows into records in state 1. With onlyId set, only rows whose first cell equals
    /// that text are taken; a missing column gives an empty list, and a row without a valid id is
    /// skipped.
    /// </summary>
    private List<achv> Records(string[,] table, string? onlyId)
    {
        var list = new List<achv>();
        int name = TableView.ColumnOf(table, "name"), award = TableView.ColumnOf(table, "award"),
            parm = TableView.ColumnOf(table, "parm"), des = TableView.ColumnOf(table, "des");
        if (name < 0 || award < 0 || parm < 0 || des < 0) return list;
        for (var r = TableView.FirstDataRow; r < table.GetLength(0); r++)
        {
            if (onlyId is not null && table[r, 0] != onlyId) continue;
            if (TableView.IdOf(table, r) is not { } id) continue;
            list.Add(new achv(id, 1, table[r, name], table[r, award], table[r, parm], table[r, des], 0, 0));
        }
        return list;
    }

    private void LoadTask()
    {
        // Cleared before the read, so that a failure leaves no outdated task to claim.
        _bar.nowta.Clear();
        var id = G.getsql("user", G.userid, "target");
        _targetUnread = G.lastsqlfailed;
        if (_targetUnread)
        {
            Host.Log.Warn("user.target not read: no task is shown or claimed");
            return;
        }
        // An id beyond the last row matches nothing and leaves nowta empty, which rwlayout shows
        // as the end of the chain.
        _bar.nowta.AddRange(Records(_bar.rwb, id));
    }

    public void startcjcheck()
    {
        var reached = false;
        foreach (var a in _bar.nowac)
        {
            // Evaluated for claimed records too, but the result replaces only state 1. States 0, 2
            // and 3 are kept, so a claimed goal cannot become claimable again.
            var result = cjztl(a);
            if (a.state != 1 || _arcUnread) continue;
            a.state = result;
            // Only a change from 1 to 3 in this pass lights the dots; a goal reached earlier does
            // not.
            reached |= result == 3;
        }
        Dot("arch/xhd", reached);
        Dot("btn/btnac/xhd", reached, inPanel: true);
        SortByState();
    }

    public void startrwcheck()
    {
        var reached = false;
        if (_bar.nowta.Count > 0)
        {
            var task = _bar.nowta[0];
            task.state = cjztl(task);
            reached = task.state == 3;
        }
        Dot("arch/xhd", reached);
        SortByState();
    }

    /// <summary>
    /// Returns 3 for a reached goal. A condition that cannot be parsed gives 1, so a faulty row
    /// stays in progress and pays nothing.
    /// </summary>
    public int cjztl(achv record)
    {
        if (GoalConditions.TryParse(record.parm, out var c)) return GoalConditions.Reach(G, c, record, Quality);
        Host.Log.Warn($"goal {record.id}: condition \"{record.parm}\" is not a condition; never reached");
        return 1;
    }

    /// <summary>
    /// Passed to GoalConditions as a lookup. The result is null when the column or card is missing
    /// or the cell is not a number.
    /// </summary>
    private int? Quality(int card)
    {
        var grid = _bar.js!.sjkb;
        var q = TableView.ColumnOf(grid, "quality");
        for (var r = TableView.FirstDataRow; q >= 0 && r < grid.GetLength(0); r++)
            if (TableView.IdOf(grid, r) == card) return TableView.ParseInt(grid[r, q]);
        return null;
    }

    private void SortByState()
    {
        // Puts new goals first and claimed ones last; the sort is stable, so equals keep their
        // order. ToList must run before Clear, because the query reads the list lazily.
        var sorted = _bar.nowac.OrderByDescending(a => a.state).ToList();
        _bar.nowac.Clear();
        _bar.nowac.AddRange(sorted);
    }

    private void Dot(string path, bool shown, bool inPanel = false) =>
        PanelKit.Show(inPanel ? Panel : _bar.Transform, path, shown);

    // ---- the panel --------------------------------------------------------------------------------------------------

    public void layout()
    {
        rwlayout(0);
        var panel = Panel;
        if (panel is null) return;
        panel.GameObject.SetActive(true);
        PanelKit.Wire(panel, "close", () => panel.GameObject.SetActive(false));
        // The panel opens on the task tab, so the bar's dot now follows the achievement tab, which
        // has not been looked at yet.
        Dot("arch/xhd", panel.Find("btn/btnac/xhd")?.GameObject.ActiveSelf == true);
        PanelKit.Wire(panel, "btn/btnac", cjlayout);
        PanelKit.Wire(panel, "btn/btnta", () => rwlayout(0));
    }

    private void Tabs(bool achievements)
    {
        PanelKit.Show(Panel, "Sac", achievements);
        PanelKit.Show(Panel, "Srw", !achievements);
        MenuLook.Tab(Panel?.Find("btn/btnac"), achievements);
        MenuLook.Tab(Panel?.Find("btn/btnta"), !achievements);
    }

    public void rwlayout(int laid)
    {
        // 0 draws the task already held; any other value first reads the chain again, as needed
        // after a claim has moved it on.
        if (laid != 0)
        {
            LoadTask();
            startrwcheck();
        }
        Tabs(achievements: false);
        var row = Panel?.Find("Srw/acpre");
        if (row is null) return;
        var award = row.Find("award");
        PanelKit.Clear(award);
        // No task has two causes: a failed read is drawn as in progress with the offline text, the
        // end of the chain as claimed. Neither can be clicked.
        if (_bar.nowta.Count == 0)
        {
            UiText.Set(row, "name", _targetUnread ? MenuTexts.Offline : MenuTexts.ChainEndName);
            UiText.Set(row, "id", "");
            UiText.Set(row, "des", _targetUnread ? MenuTexts.TargetUnread : MenuTexts.ChainEndText);
            Look(row, _targetUnread ? 1 : 0, card: false);
            UiText.Set(row, "get/Text", _targetUnread ? MenuTexts.InProgress : MenuTexts.ChainDone);
            PanelKit.Wire(row, "get", null);
            return;
        }
        var task = _bar.nowta[0];
        UiText.Set(row, "name", task.name);
        UiText.Set(row, "id", task.id.ToString(CultureInfo.InvariantCulture));
        UiText.Set(row, "des", Describe(task));
        Look(row, task.state, card: false);
        var table = Tiles(task.award, award);
        PanelKit.Wire(row, "get", task.state is 2 or 3 ? () => ClaimTask(task, table) : null);
    }

    public void cjlayout()
    {
        var panel = Panel;
        if (panel is null) return;
        Tabs(achievements: true);
        Dot("arch/xhd", false);
        Dot("btn/btnac/xhd", false, inPanel: true);
        SortByState();
        var content = panel.Find("Sac/V/C");
        PanelKit.Clear(content);
        var n = _bar.nowac.Count;
        for (var k = 0; k < n && content is not null; k++)
        {
            var a = _bar.nowac[k];
            // Two cards per row, using integer division: k = 3 is column 1, row 1, at x 1175 and y
            // −600.
            var at = new Vector3(k % 2 * CardStepX + 400, -(k / 2) * CardStepY - 200, 0);
            var card = PanelKit.Copy(Host, MenuTexts.CardTemplate, content, at, 1)?.Transform;
            if (card is null) continue;
            UiText.Set(card, "name", a.name);
            UiText.Set(card, "des", Describe(a));
            Look(card, a.state, card: true);
            var table = Tiles(a.award, card.Find("award"));
            PanelKit.Wire(card, "get", a.state is 2 or 3 ? () => ClaimAchievement(a, card, table) : null);
        }
        // The height grows with every second card: 5 cards make three rows and 2 × 400 + 600 =
        // 1400.
        if (content is not null) content.Height = n == 0 ? 600 : (n - 1) / 2 * CardStepY + 600;
        // Runs after the cards are drawn, so the colour for new goals appears once and the next
        // drawing uses the normal one. Claims accept 2 as well as 3, so the buttons just wired
        // still work.
        foreach (var a in _bar.nowac)
            if (a.state == 3) a.state = 2;
        WriteStates();
    }

    private static string Describe(achv a) =>
        a.des.Replace("$n1", a.now.ToString(CultureInfo.InvariantCulture))
             .Replace("$t1", "<color='#5692DB'>" + a.target.ToString(CultureInfo.InvariantCulture) + "</color>");

    /// <summary>Draws the tokens of <paramref name="award"/> as small tiles under <paramref name="holder"/> and returns its reward table.</summary>
    private List<RewardToken> Tiles(string award, Transform? holder)
    {
        var table = new List<RewardToken>();
        var tokens = award.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length && holder is not null; i++)
        {
            // The last argument selects which part of the token npco returns; the four results
            // form the entry that Grant later pays out.
            int k = _bar.npco(tokens[i], holder.GameObject, i, 0), id = _bar.npco(tokens[i], holder.GameObject, i, 1);
            int n = _bar.npco(tokens[i], holder.GameObject, i, 2), l = _bar.npco(tokens[i], holder.GameObject, i, 3);
            table.Add(new RewardToken(k, id, n, l));
        }
        return table;
    }

    private static void Look(Transform t, int state, bool card)
    {
        // Label, tint and clickability all follow from the state, with 2 and 3 the claimable ones.
        // Only achievement cards get a background colour by state; the task row stays white.
        var open = state is 2 or 3;
        UiText.Set(t, "get/Text", state switch { 0 => MenuTexts.Claimed, 1 => MenuTexts.InProgress, _ => MenuTexts.Claim });
        PanelKit.Tint(t.Find("get")?.GameObject, open ? Color.White : Grey);
        if (t.Find("get")?.GameObject.GetComponent<Button>() is { } b) b.Interactable = open;
        var image = !card ? Color.White : state switch { 0 => ClaimedCard, 1 => OpenCard, 3 => NewCard, _ => Color.White };
        PanelKit.Tint(t.Find("Image")?.GameObject, image);
    }

    // ---- claims -----------------------------------------------------------------------------------------------------

    private void WriteStates()
    {
        // After a failed read the states in memory are only defaults, and storing them would wipe
        // the real ones.
        if (_arcUnread) return;
        // nowac is sorted by state for display, so id order is restored first; the column holds
        // bare states whose position is their only key.
        G.setcjzt(_bar.nowac.OrderBy(a => a.id).Select(a => a.state.ToString(CultureInfo.InvariantCulture)).ToList());
    }

    private void ClaimAchievement(achv a, Transform card, List<RewardToken> table)
    {
        // Checked again at the click, since the state may have changed after the button was wired.
        if (a.state is not (2 or 3) || _arcUnread) return;
        var before = a.state;
        a.state = 0;
        WriteStates();
        // The order matters: WriteStates has to succeed before Grant runs, otherwise a reward
        // could be paid while the claim stays open.
        if (G.lastsqlfailed || !Grant(table))
        {
            // Goes back to 2 or 3, so the player can try again.
            a.state = before;
            if (!G.lastsqlfailed) WriteStates();
            else _bar.Toast(MenuTexts.Offline);
            return;
        }
        Look(card, 0, card: true);
        PanelKit.Wire(card, "get", null);
    }

    private void ClaimTask(achv task, List<RewardToken> table)
    {
        if (task.state is not (2 or 3)) return;
        // Reads the chain again because the panel may be out of date. If task 7 is shown but 8 is
        // stored, the panel is redrawn and nothing is paid.
        var stored = G.getsql("user", G.userid, "target");
        if (G.lastsqlfailed)
        {
            _bar.Toast(MenuTexts.Offline);
            return;
        }
        if (TableView.ParseInt(stored) != task.id)
        {
            Host.Log.Warn($"user.target is \"{stored}\", not task {task.id}: the chain is shown again, nothing granted");
            rwlayout(1);
            return;
        }
        // The chain advances by id + 1, so 任务表 needs consecutive ids; a gap would be shown as the
        // end of the chain.
        var next = (task.id + 1).ToString(CultureInfo.InvariantCulture);
        G.updatesql("user", ("target", next), false);
        if (G.lastsqlfailed)
        {
            _bar.Toast(MenuTexts.Offline);
            return;
        }
        if (!Grant(table))
        {
            // Puts back the text read above, so the same task can be claimed again.
            G.updatesql("user", ("target", stored), false);
            return;
        }
        task.state = 0;
        rwlayout(1);
    }

    /// <summary>Shows the claim popup and grants <paramref name="table"/> into it; false (popup hidden) when the grant failed.</summary>
    private bool Grant(List<RewardToken> table)
    {
        var popup = Panel?.Find("get");
        var content = popup?.Find("get/award/S/V/C");
        // Without the popup there is nowhere to draw the reward, so the grant is refused and the
        // caller undoes its record.
        if (popup is null || content is null) return false;
        popup.GameObject.SetActive(true);
        PanelKit.Wire(popup, "bjb", () => popup.GameObject.SetActive(false));
        if (_bar.npcom(table, content.GameObject)) return true;
        popup.GameObject.SetActive(false);
        return false;
    }
}
