/*
 * Builds the level-pick screen and starts ordinary, daily and random levels from it. Start
 * resolves the global object and the data tables, then initlevelid lays out the tiles and pads the
 * progress lists they read. A click on an open tile stores level_id and opens an information
 * panel; the start methods then set the daylevel and randlevel flags and meet in HandOver, which
 * changes the scene. Panels, picker and book are separate helpers that receive this object and
 * share its public fields.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.pick;

/// <summary>
/// The level list of scene "levelpick": the grid "S/V/C" from 关卡表 and the player's progress, the information panels,
/// the daily level and the random challenge, and the hand-over to "new canvas level". Built once, on its first frame.
/// </summary>
public class levelproduce : Behaviour
{
    public GameObject? ex;
    public excelload? js;
    public GameObject? glo;
    public game? gameglo;
    public string[,] eventhave = new string[0, 0];
    public string[,] eventhave2 = new string[0, 0];
    /// <summary>
    /// With nowi, the state of the one reward popup, kept here because RewardTiles draws its tiles
    /// statelessly. nowi holds the key of the reward shown, such as "2_15": a second click on that
    /// tile closes the popup, while a click on another tile only replaces its text.
    /// </summary>
    public bool noti;
    public string nowi = "";
    public bool nots;
    public int ranks;
    public readonly List<Eventcards> nowhavecard = new();
    /// <summary>The owned event cards: the list object of <c>game.selfeventcard</c> once the picker opened.</summary>
    public List<int[]> selfeventcard = new();
    /// <summary>The level ids of 关卡表 in table order (tile order).</summary>
    public readonly List<int> levelids = new();

    /// <summary>A start has handed over to the level scene: further enter clicks spend nothing.</summary>
    public bool leaving { get; private set; }

    /// <summary>
    /// Created on first access through the properties below, so read those and not the fields,
    /// which stay null until then.
    /// </summary>
    private LevelInfoPanels? _panels;
    private CardPicker? _picker;
    private CardBook? _book;

    internal LevelInfoPanels Panels => _panels ??= new LevelInfoPanels(this);
    internal CardPicker Picker => _picker ??= new CardPicker(this);
    internal CardBook Book => _book ??= new CardBook(this);

    /// <summary>A sibling of the screen's object (the panels), inactive ones included.</summary>
    internal Transform? Sibling(string name) => PanelKit.Child(Transform.Parent, name);

    protected override void Start()
    {
        Time.TimeScale = 1;
        ex = Host.Find("Canvas/背景板");
        js = ex?.GetComponent<excelload>();
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;
        // The rest of the screen uses gameglo and js without null checks, so nothing is built or
        // wired when either is missing.
        if (gameglo is null || js is null)
        {
            Host.Log.Error("levelproduce: no global object or no data tables on \"Canvas/背景板\"; the level list is not built");
            return;
        }
        // Re-evaluated at every start; the function bar clears it too while the daily level is locked, whichever starts first.
        gameglo.daylock = !menus.func.locked(Host, "levelday");
        gameglo.initeventcard();
        js.initlevelpick();
        js.initgqxx();
        // Reads js.gqb and the progress lists of gameglo, so it stays behind the init calls above.
        initlevelid();
        var bar = Host.Find(PickTexts.FunctionBar)?.Transform;
        // Despite its name, daylock is true when the daily level is open, so the button gets its
        // listener only then.
        if (gameglo.daylock) PanelKit.Child(bar, "levelday")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(OpenDaily, this);
        PanelKit.Child(bar, "rand")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(OpenRandom, this);
    }

    // ---- level grid -------------------------------------------------------------------------------------------

    /// <summary>Builds the grid; returns the level ids in an array as long as the data rows (the rest 0).</summary>
    public int[] initlevelid()
    {
        var g = gameglo!;
        var table = js!.gqb;
        var rows = table.GetLength(0);
        levelids.Clear();
        levelids.AddRange(LevelGrid.LevelIds(table, Host.Log));
        g.initlevel(0);
        // Progress lists are indexed by id − 1, so they must reach the highest id and not just the
        // level count: ids 1, 2 and 5 need size 5. DefaultIfEmpty keeps Max from throwing when the
        // table has no levels.
        var size = Math.Max(levelids.Count, levelids.DefaultIfEmpty(0).Max());
        g.levellock = Lengthened(g.levellock, size, "level");
        g.levelstar = Lengthened(g.levelstar, size, "level_star");
        g.levelscore = Lengthened(g.levelscore, size, "level_score");

        var content = PanelKit.Child(Transform, "S/V/C");
        PanelKit.Clear(content);
        // l is the place in the grid and levelids[l] the level number; the two differ as soon as
        // the ids have a gap.
        for (var l = 0; l < levelids.Count; l++) Tile(content, l, levelids[l]);
        if (content is not null) content.Height = LevelGrid.ContentHeight(levelids.Count);

        // The clamp avoids a negative array length for a table of fewer than two rows; 10 rows
        // give 8 entries.
        var result = new int[Math.Max(0, rows - 2)];
        for (var i = 0; i < levelids.Count && i < result.Length; i++) result[i] = levelids[i];
        return result;
    }

    /// <summary>Pads a per-level list with zeros to <paramref name="size"/> and writes it back when it grew (never shortened; a column whose read failed is not written).</summary>
    private int[] Lengthened(int[] list, int size, string column)
    {
        if (list.Length >= size) return list;
        var longer = new int[size];
        Array.Copy(list, longer, list.Length);
        // After a failed read the list does not reflect the stored progress, and writing its
        // padded form would replace that progress with zeros. The longer list is still returned
        // for use in memory.
        if (gameglo!.readfailed("selflevel", column)) Host.Log.Warn($"selflevel.{column} not written: its read failed");
        else gameglo.levelinitset(longer, column);
        return longer;
    }

    /// <summary>
    /// An index outside the list counts as 0, meaning not passed or no stars. The entry of level n
    /// is at n − 1, so isopen(3) reads index 1, the entry of level 2.
    /// </summary>
    private static int At(int[] list, int index) => index >= 0 && index < list.Length ? list[index] : 0;

    /// <summary>Level 1 is always open; level n when level n − 1 is passed.</summary>
    public bool isopen(int id) => id == 1 || At(gameglo!.levellock, id - 2) != 0;

    /// <summary>
    /// Places the tile by its grid index l but takes label, stars and lock from the level id.
    /// </summary>
    private void Tile(Transform? content, int l, int id)
    {
        var tile = PanelKit.Copy(Host, PickTexts.TileTemplate, content, LevelGrid.TilePosition(l), 1);
        if (tile is null) return;
        var t = tile.Transform;
        var text = id.ToString(CultureInfo.InvariantCulture);
        UiText.Set(t, "Text", text);
        var stars = At(gameglo!.levelstar, id - 1);
        if (stars == 0)
            for (var m = 1; m <= 3; m++) PanelKit.Tint(t.Find("star" + m + "/Image")?.GameObject, StarGrey);
        var button = tile.GetComponent<Button>();
        if (isopen(id))
        {
            // Level 1 cannot be locked, so its tile keeps the visibility that the template gives
            // "lock" and "Text".
            if (id != 1)
            {
                PanelKit.Show(t, "lock", false);
                PanelKit.Show(t, "Text", true);
            }
            // The template is addressed by star1 to star3, so a larger stored value is cut to 3.
            for (var m = 1; m <= Math.Min(stars, 3); m++) PanelKit.Sprite(t.Find("star" + m + "/Image")?.GameObject, PickTexts.FilledStar);
            // This tests the level's own entry (id − 1), whereas isopen tested the one before it:
            // a level can be open without being cleared.
            if (At(gameglo.levellock, id - 1) != 0) PanelKit.Sprite(tile, PickTexts.ClearedTile);
            button?.OnClick.AddListener(() => OpenTile(t), this);
        }
        else
        {
            PanelKit.Show(t, "lock", true);
            PanelKit.Show(t, "Text", false);
            button?.OnClick.AddListener(LockedToast, this);
        }
    }

    private static readonly Color StarGrey = new(0.55f, 0.55f, 0.58f);

    private void OpenTile(Transform tile)
    {
        // The id is read back from the label that Tile wrote, and only plain digits parse. Adding
        // a prefix or other decoration to the label would make the click do nothing.
        if (!int.TryParse(UiText.Get(tile.Find("Text")?.GameObject), NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return;
        gameglo!.level_id = id;
        setgqxx(id);
    }

    private void LockedToast()
    {
        if (Transform.Parent is { } parent) StartRoutine(gameglo!.xiaoshi(parent.GameObject, PickTexts.Locked, new Vector3(9.6f, -5.4f, 0)));
    }

    private void Toast(GameObject? under, string text, Vector3 at) =>
        gameglo!.StartRoutine(gameglo.xiaoshi(under!, text, at, new Vector3(0.01f), 1.5f));

    // ---- starts -----------------------------------------------------------------------------------------------

    /// <summary>Starts ordinary level <paramref name="aa"/>: stamina first, then the unlock check, then one stamina point.</summary>
    public void levelenter(int aa)
    {
        // The checks run from free to costly: the stamina point is taken last, so a start refused
        // by an earlier check costs nothing.
        var g = gameglo!;
        if (leaving) return;
        // Tries the load once more when stamina has not been read yet, so that an unread balance
        // is reported as offline and not as empty.
        if (!g.staminaloaded) g.initselfhave();
        if (!g.staminaloaded)
        {
            Toast(Transform.Parent?.GameObject, PickTexts.Offline, new Vector3(9.6f, -5.4f, 0));
            return;
        }
        if (g.power <= 0)
        {
            // getres comes first because the toast is placed under the advert offer panel, and is
            // left out if that panel is not found.
            g.getres();
            if (Host.Find(core.advert.AdvertOffer.PanelName) is { } offer) Toast(offer, PickTexts.NoStamina, new Vector3(9.6f, -6.4f, 0));
            return;
        }
        if (!isopen(aa))
        {
            LockedToast();
            return;
        }
        // Only Done lets the start go on. NotEnough can still come back after the power check
        // above and is answered the same way; other results end the start without a message.
        switch (g.changeres(0, -1))
        {
            case core.player.BalanceChange.Done: break;
            case core.player.BalanceChange.NotEnough:
                g.getres();
                if (Host.Find(core.advert.AdvertOffer.PanelName) is { } offer2) Toast(offer2, PickTexts.NoStamina, new Vector3(9.6f, -6.4f, 0));
                return;
            default: return;
        }
        g.level_id = aa;
        // Both flags live on the global object and may still be set from an earlier daily or
        // random start, so they are cleared here.
        g.daylevel = false;
        g.randlevel = false;
        HandOver();
    }

    /// <summary>The daily level of today, started from its panel: no stamina.</summary>
    internal void StartDaily()
    {
        if (leaving) return;
        // level_id is not set here; OpenDaily stored it when it opened the panel.
        gameglo!.daylevel = true;
        gameglo.randlevel = false;
        HandOver();
    }

    internal void OpenDaily()
    {
        if (menus.func.locked(Host, "levelday")) return;
        // The day of the month serves as the level id: on the 17th, level 17 is stored and shown.
        var d = Host.Clock.Now.Day;
        Host.Log.Info(d.ToString(CultureInfo.InvariantCulture) + "今天");
        gameglo!.level_id = d;
        setgqxx2(d);
    }

    internal void OpenRandom()
    {
        if (menus.func.locked(Host, "rand")) return;
        var panel = Sibling(PickTexts.RandomPanel);
        if (panel is null) return;
        panel.GameObject.SetActive(true);
        // Wire replaces the old listeners, so opening the panel repeatedly does not stack them.
        PanelKit.Wire(panel, "bjb", () => panel.GameObject.SetActive(false));
        PanelKit.Wire(panel, "bj/" + PickTexts.CloseMark, () => panel.GameObject.SetActive(false));
        var text = gameglo!.getsql("user", gameglo.userid, "randtimes");
        // Keeps a failed read apart from a true zero: the panel shows "-" for the first and "0"
        // for the second, and neither offers a start.
        var read = !gameglo.lastsqlfailed && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
        var t = read ? int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : 0;
        if (!read) Host.Log.Warn($"user.randtimes \"{text}\" not read: no challenge offered");
        PanelKit.Text(panel, "btn/times", read ? t.ToString(CultureInfo.InvariantCulture) : "-");
        // Wiring null strips the listener of an earlier opening, which held an older count; a new
        // one is added below only if a start is possible.
        var enter = PanelKit.Wire(panel, "btn/enter", null);
        // The levelids test guarantees StartRandom a non-empty list to draw from.
        var open = read && t > 0 && levelids.Count > 0;
        PanelKit.Tint(enter?.GameObject, open ? Color.White : new Color(0.8f, 0.8f, 0.8f, 0.8f));
        PanelKit.Text(panel, "btn/enter/Text", open ? PickTexts.RandomEnter : PickTexts.NoChallenge);
        if (open) enter?.OnClick.AddListener(() => StartRandom(t), this);
    }

    /// <summary>
    /// t is the count read when the panel opened; a start stores t − 1, so 3 becomes 2.
    /// </summary>
    private void StartRandom(int t)
    {
        if (leaving) return;
        var g = gameglo!;
        g.randlevel = true;
        g.daylevel = false;
        // Draws a list index and not an id, because ids may have gaps. Locked levels can come up
        // too, as isopen is not asked.
        g.level_id = levelids[Host.Random.Range(0, levelids.Count)];
        g.updatesql("user", ("randtimes", (t - 1).ToString(CultureInfo.InvariantCulture)), false);
        HandOver();
    }

    private void HandOver()
    {
        // Set before leaving and not reset on this object, so a second click during the scene
        // change cannot spend stamina or a challenge again.
        leaving = true;
        GlobalObject.Leave(gameglo!, PickTexts.LevelScene);
    }

    // ---- panels (Parts of the information panels and the card picker) ----------------------------------------

    public void setgqxx(int aa) => Panels.Ordinary(aa);

    public void setgqxx2(int aa) => Panels.Daily(aa);

    public void selfeventf(GameObject lec) => Panels.CarriedCards(lec.Transform);

    /// <summary>
    /// Clears the holder and draws the whole reward string, while npco below adds one token at
    /// index i and leaves the other tiles in place.
    /// </summary>
    public void addaward(string aw, GameObject award, int zeroc) => RewardTiles.Draw(this, aw, award.Transform);

    public void npco(string ob, GameObject aw, int i, int zeroc) => RewardTiles.Draw(this, ob, aw.Transform, i);

    public void gethavecard(GameObject xkc) => Picker.Open(xkc.Transform);

    /// <summary>
    /// Sorts with this screen's nowhavecard as the third argument, so callers pass only the list
    /// and the sort type.
    /// </summary>
    public void paixu(List<Eventcards> ec, int type) => CardPicker.Sort(ec, type, nowhavecard);

    public void setcard(List<Eventcards> ec, GameObject con1) => Picker.Layout(ec, con1.Transform);

    public void OnValueChange(Toggle t, int limit) => CardPicker.Count(t, limit);

    public void setbook(GameObject book, Eventcards cardi, int reach) => Book.Fill(book.Transform, cardi);

    public void bookinitrescard(GameObject des, string resc, GameObject book) => cards.book.PageFill.Related(des.Transform, resc, js!, null);
}
