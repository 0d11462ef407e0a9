/*
 * Fills and opens the information panels for an ordinary and a daily level. Ordinary and Daily
 * both start with Open, which shows the panel, resets its notice and picker, and draws the level's
 * own cards and the carried cards; each then adds its rewards and enter button. Both card rows
 * take the same path: a card list is parsed, turned into a grid by the tables and drawn by
 * CardRow, with Empty as the fallback. The grids and the notice flag are stored on the
 * levelproduce screen.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core.codecs;
using Townpath.Game.core.data;
using Townpath.Game.core.records;

namespace Townpath.Game.level.pick;

/// <summary>
/// The level information panel "关卡信息" and the daily level panel "每日一关": name, mood line, the level's own cards,
/// the carried cards with the picker button, rewards and the enter button. Every opening rebuilds rows and listeners.
/// </summary>
internal sealed class LevelInfoPanels
{
    public const float CardStep = 160, CardX = 21.1f, CardY = -6.8f, CardScale = 50, EmptyWidth = 600;
    private const string LevelCards = "bj/levent/Scroll View/Viewport/Content";
    private const string CarriedRow = "bj/hevent/Scroll View/Viewport/Content";
    private const string FirstRewards = "bj/award/first/Scroll View/Viewport/Content";
    private const string RepeatRewards = "bj/award/normal/Scroll View/Viewport/Content";

    private readonly levelproduce _screen;

    public LevelInfoPanels(levelproduce screen) => _screen = screen;

    private EngineWorld Host => _screen.Host;

    private excelload Tables => _screen.js!;

    /// <summary>
    /// The two reward rows differ only in "success_type": "0" fills the first-clear row and "1" the
    /// repeat row.
    /// </summary>
    public void Ordinary(int aa)
    {
        var panel = Open(PickTexts.InfoPanel, "gqb", aa);
        if (panel is null) return;
        PanelKit.Text(panel, "bj/name", Tables.getformarray("gqb", aa, "level_name"));
        RewardTiles.Draw(_screen, Tables.getformarrayif("gqjlb", aa, "level_award", "success_type", "0"), PanelKit.Child(panel, FirstRewards));
        RewardTiles.Draw(_screen, Tables.getformarrayif("gqjlb", aa, "level_award", "success_type", "1"), PanelKit.Child(panel, RepeatRewards));
        PanelKit.Wire(panel, "bj/enter", () => _screen.levelenter(aa));
    }

    public void Daily(int aa)
    {
        // Set before anything is shown, because StartDaily is attached without an id, while the
        // ordinary button passes its id to levelenter.
        _screen.gameglo!.level_id = aa;
        var panel = Open(PickTexts.DailyPanel, "mrgqb", aa);
        if (panel is null) return;
        RewardTiles.Draw(_screen, Tables.getformarray("mrgqb", aa, "level_award"), PanelKit.Child(panel, FirstRewards));
        // Wired without an action to get the button; StartDaily is added at the end only when the
        // level is open.
        var enter = PanelKit.Wire(panel, "bj/enter", null);
        var open = DailyOpen(out var refusal);
        if (enter is not null)
        {
            enter.Interactable = open;
            PanelKit.Sprite(enter.GameObject, open ? "ui/common/button_accent" : "ui/common/button_disabled");
        }
        PanelKit.Text(panel, "bj/enter/Text", open ? PickTexts.DailyEnter : refusal);
        if (open) enter?.OnClick.AddListener(_screen.StartDaily, _screen);
    }

    /// <summary>Today's daily level is still open: today's local date is later than <c>user.mryg</c>; a failed read keeps it shut.</summary>
    private bool DailyOpen(out string refusal)
    {
        var g = _screen.gameglo!;
        // The default reason, which holds when the date comparison fails; the caller ignores it
        // when the result is true.
        refusal = PickTexts.Cleared;
        var text = g.getsql("user", g.userid, "mryg");
        // Checked before the text is parsed, since an unreadable date opens the level while a
        // failed query must keep it shut.
        if (g.lastsqlfailed)
        {
            refusal = PickTexts.Offline;
            return false;
        }
        if (!DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
        {
            Host.Log.Warn($"user.mryg \"{text}\" is not a date: the daily level counts as not cleared");
            return true;
        }
        // Only whole days count: cleared yesterday gives true, cleared today gives false until
        // local midnight, and a stored date in the future also gives false.
        return Host.Clock.Now.Date > last.Date;
    }

    /// <summary>Shows the panel and fills what both kinds share; null when the panel is missing.</summary>
    private Transform? Open(string name, string table, int aa)
    {
        var panel = _screen.Sibling(name);
        if (panel is null) return null;
        panel.GameObject.SetActive(true);
        // Hides the reward notice together with its flag noti, so the next opening does not start
        // with the two out of step.
        void Close()
        {
            panel.GameObject.SetActive(false);
            PanelKit.Show(panel, "bj/award/notice", false);
            _screen.noti = false;
        }
        PanelKit.Wire(panel, "bjb", Close);
        PanelKit.Wire(panel, "bj/" + PickTexts.CloseMark, Close);
        PanelKit.Show(panel, "bj/award/notice", false);
        _screen.noti = false;
        // The picker may still be active from an earlier visit, so it is hidden until "choose" is
        // clicked.
        PanelKit.Show(panel, "xk", false);
        PanelKit.Text(panel, "bj/st", MoodLine.Text(Tables.getformarray(table, aa, "event_pro")));
        LevelCardsRow(PanelKit.Child(panel, LevelCards), Tables.getformarray(table, aa, "event_have"));
        CarriedCards(PanelKit.Child(panel, CarriedRow));
        var xk = PanelKit.Child(panel, "xk");
        PanelKit.Wire(panel, "bj/hevent/choose", () =>
        {
            if (xk is null) return;
            xk.GameObject.SetActive(true);
            // This path puts the content three levels below "xk", which is the distance
            // CardPicker.Open climbs to find its panel.
            if (PanelKit.Child(xk, "Scroll View/Viewport/Content") is { } tiles) _screen.gethavecard(tiles.GameObject);
        });
        return panel;
    }

    /// <summary>
    /// Shows the empty notice both when the level lists no cards and when CardRow drew none of
    /// those listed.
    /// </summary>
    private void LevelCardsRow(Transform? content, string eventHave)
    {
        if (content is null) return;
        if (eventHave is "0" or "")
        {
            Empty(content);
            return;
        }
        _screen.eventhave = Tables.eventhave(Pairs(CardLevelListCodec.Parse(eventHave, Skipped("event_have"))));
        if (CardRow(content, _screen.eventhave) == 0) Empty(content);
    }

    /// <summary>Rebuilds the carried-card row from <c>selfhave.zcard</c>, read from the server at every call.</summary>
    public void CarriedCards(Transform? content)
    {
        if (content is null) return;
        var g = _screen.gameglo!;
        var z = g.getsql("selfhave", g.userid, "zcard");
        // A failed query looks the same to the player as carrying no cards.
        if (g.lastsqlfailed || z is "0" or "")
        {
            Empty(content);
            return;
        }
        _screen.eventhave2 = Tables.eventhave(Pairs(CardLevelListCodec.Parse(z, Skipped("selfhave.zcard"))));
        if (CardRow(content, _screen.eventhave2) == 0) Empty(content);
    }

    /// <summary>
    /// Builds the callback the parser gets for malformed pieces; the label tells in the log which
    /// list the piece came from.
    /// </summary>
    private Action<string> Skipped(string what) => piece => Host.Log.Warn($"{what}: skipped malformed entry \"{piece}\"");

    /// <summary>
    /// Expects at least two numbers in each entry, id and then level, and copies them to the
    /// rectangular array the tables take.
    /// </summary>
    private static int[,] Pairs(List<int[]> list)
    {
        var pairs = new int[list.Count, 2];
        for (var i = 0; i < list.Count; i++)
        {
            pairs[i, 0] = list[i][0];
            pairs[i, 1] = list[i][1];
        }
        return pairs;
    }

    /// <summary>
    /// Must come after CardRow when both run, because CardRow hides the notice and sets its own
    /// width.
    /// </summary>
    private static void Empty(Transform content)
    {
        PanelKit.Clear(content);
        PanelKit.Show(content.Parent, "notice", true);
        content.Width = EmptyWidth;
    }

    /// <summary>One tile per shown card of a card row grid, slot j at x (j − 1) × 160 + 21.1; returns the number of tiles.</summary>
    private int CardRow(Transform content, string[,] grid)
    {
        PanelKit.Show(content.Parent, "notice", false);
        PanelKit.Clear(content);
        // Columns are found by their heading in row 0, so their order is free; a missing one reads
        // as "" and becomes 0 where a number is needed.
        int name = Col(grid, "event_name"), level = Col(grid, CardRowGrid.LevelColumn), character = Col(grid, "character"),
            quality = Col(grid, "quality"), property = Col(grid, "property");
        var made = 0;
        // Row 0 holds the headings, so cards start at row 1. The position follows j and not the
        // number made, so a skipped row leaves its slot empty: row 1 sits at 21.1 and row 3 at
        // 341.1, whatever row 2 does.
        for (var j = 1; j < grid.GetLength(0); j++)
        {
            if (grid[j, 0] == "" || Cell(grid, j, property) == "1") continue;
            var tile = PanelKit.Copy(Host, PickTexts.LevelCardTemplate, content, new Vector3((j - 1) * CardStep + CardX, CardY, -14), CardScale);
            if (tile is null) continue;
            // Counted only once the tile exists, so the callers show the notice when no copy
            // succeeded.
            made++;
            var card = new Eventcards(Int(grid[j, 0]), Int(Cell(grid, j, level)), 1, Int(Cell(grid, j, quality)),
                Int(Cell(grid, j, character)), 0, Cell(grid, j, name));
            PanelKit.Text(tile.Transform, "name", card.name);
            PanelKit.Text(tile.Transform, "star", CardTexts.Stars(card.level));
            var icon = tile.Transform.Find("di/icon")?.GameObject;
            PanelKit.Sprite(icon, "icon/event/" + grid[j, 0]);
            // The card is declared inside the loop, so each listener keeps its own and opens the
            // right page.
            icon?.GetComponent<Button>()?.OnClick.AddListener(() => ShowBook(card), _screen);
        }
        // Two cards make three grid rows: 3 × 160 − 139 = 341, about where a third tile would
        // start.
        content.Width = grid.GetLength(0) * CardStep - 139;
        return made;
    }

    /// <summary>
    /// The page is filled while still hidden and shown last; if the page or its "book" child is
    /// missing, nothing happens.
    /// </summary>
    private void ShowBook(Eventcards card)
    {
        var page = _screen.Sibling(PickTexts.BookPanel);
        var book = PanelKit.Child(page, "book");
        if (page is null || book is null) return;
        _screen.setbook(book.GameObject, card, 0);
        page.GameObject.SetActive(true);
    }

    /// <summary>
    /// Gives −1 for a missing heading, which Cell turns into ""; if a heading occurs twice, the
    /// last column wins.
    /// </summary>
    private static int Col(string[,] grid, string key)
    {
        var found = -1;
        for (var c = 0; c < grid.GetLength(1); c++)
            if (grid[0, c] == key) found = c;
        return found;
    }

    private static string Cell(string[,] grid, int row, int col) => col >= 0 ? grid[row, col] : "";

    /// <summary>
    /// Text that is not an integer, including the "" of a missing column, counts as 0.
    /// </summary>
    private static int Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
