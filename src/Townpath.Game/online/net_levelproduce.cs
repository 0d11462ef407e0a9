/*
 * Sets up the online pick in Start: finds the data tables and the global object, builds the tiles,
 * fills the resource bar, connects and starts a delayed capacity check. Update then copies the
 * player count into the label until ismax is set, by CountChange when the server is over its cap
 * or by ShowReconnect when the connection is lost. Both bring up the reconnect panel, whose button
 * runs CountChange2, and that clears ismax on success. A tile click goes through levelenter to the
 * launcher, while Back loads the scene "levelpick".
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;

namespace Townpath.Game.online;

/// <summary>
/// The online level pick on "Canvaspick/背景板": one tile per row of 联机关卡表, the coins and stamina, the count of
/// players online with the capacity check (full: disconnect, "满" and "重连面板" with its reconnect), and the back
/// button. A tile needs stamina of at least the level id; only then is the online level chosen and the lobby joined.
/// </summary>
public class net_levelproduce : Behaviour
{
    public const string NoStamina = "体力不足，无法闯关";
    public const string Full = "满";
    public const string Reconnecting = "正在重连，请稍候，";
    public const string StillFull = "很抱歉，联机大厅依旧满员\n可退出或一会后再次重连";
    public const int MaxPlayers = 2;

    public GameObject? ex;
    public excelload? js;
    public GameObject? glo;
    public game? gameglo;
    public bool ismax;
    public Label? numpeo;

    /// <summary>
    /// The panels are siblings of this object, so they are looked up through the parent; it is null
    /// without one, which callers have to allow for.
    /// </summary>
    private Transform? Panels => Transform.Parent;

    private NetworkLauncher? Launcher => NetworkLauncher.Instance(Host);

    protected override void Start()
    {
        ex = Host.Find("Canvaspick/背景板");
        js = ex?.GetComponent<excelload>();
        gameglo = GlobalObject.Find(Host);
        glo = gameglo?.GameObject;
        if (gameglo is not null && Transform.Parent?.Parent is { } grand) gameglo.StartRoutine(gameglo.loadbjb(grand, 6, GlobalObject.LoadingText));
        js?.initnetlevelpick();
        initlevelid();
        initres();
        if (Host.Find("back")?.GetComponent<Button>() is { } back) back.OnClick.AddListener(Back, this);
        numpeo = Transform.Find("num")?.GameObject.GetComponent<Label>();
        Launcher?.ConnectToServer();
        StartRoutine(CountChange(MaxPlayers));
        if (Host.GetService<OnlineNotice>()?.Take() is { } notice && gameglo is not null && Panels is { } p)
            gameglo.StartRoutine(gameglo.xiaoshi(p.GameObject, notice, new Vector3(9.6f, -5.4f, 0)));
    }

    /// <summary>
    /// While ismax is set the label is left alone; otherwise the next frame would overwrite "满" or
    /// "-" with a number.
    /// </summary>
    protected override void Update()
    {
        if (!ismax && numpeo is not null && Launcher?.Room?.Client is { } c) numpeo.Text = c.CountOfPlayers.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Data starts at row 2, so a table of 12 rows gives an array of 10. Parsed ids are packed to
    /// the front and only those get tiles; each blank, "0" or unparsable cell leaves one 0 at the
    /// end of the array.
    /// </summary>
    public int[] initlevelid()
    {
        var table = js?.gqb;
        var n = table?.GetLength(0) ?? 0;
        if (table is null || n <= 2) return Array.Empty<int>();
        var ids = new int[n - 2];
        var k = 0;
        for (var r = 2; r < n; r++)
        {
            var cell = table[r, 0];
            if (string.IsNullOrEmpty(cell) || cell == "0") continue;
            if (!int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                Host.Log.Warn($"联机关卡表 row {r}: id \"{cell}\" is not a number; no tile");
                continue;
            }
            ids[k++] = id;
        }
        for (var j = 0; j < k; j++) Tile(j, ids[j]);
        return ids;
    }

    private void Tile(int j, int id)
    {
        if (Host.Resources.LoadTemplate("levelpick/netlevel") is not { } template) return;
        var tile = Host.Instantiate(template, Transform);
        tile.Transform.LocalScale = Vector3.One;
        // Four tiles to a row, 4.5 apart, with rows 4 apart: j = 5 is column 1 of row 1, so x = 5
        // and y = -6.5.
        tile.Transform.LocalPosition = new Vector3(j % 4 * 4.5f + 0.5f, -2.5f - 4 * (j / 4), -205);
        var text = id.ToString(CultureInfo.InvariantCulture);
        UiText.Set(tile.Transform, "name", js?.getformarray("gqb", id, "level_name") ?? "");
        UiText.Set(tile.Transform, "num", text);
        if (tile.Transform.Find("Image")?.GameObject is { } image)
        {
            if (image.GetComponent<Image>() is { } picture) picture.Sprite = Host.Resources.LoadSprite("netlevel/" + text);
            image.GetComponent<Button>()?.OnClick.AddListener(() => levelenter(id), this);
        }
    }

    /// <summary>
    /// Calls initselfhave before reading coin, power and powermax; levelenter later tests the same
    /// power field.
    /// </summary>
    public void initres()
    {
        if (gameglo is null) return;
        gameglo.initselfhave();
        var bar = Panels?.Find("资源面板");
        UiText.Set(bar, "aixin/num", gameglo.coin.ToString(CultureInfo.InvariantCulture));
        UiText.Set(bar, "power/num", gameglo.power.ToString(CultureInfo.InvariantCulture));
        UiText.Set(bar, "power/max", gameglo.powermax.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A tile click: the online level is chosen only when the stamina covers its price (the id).</summary>
    private void levelenter(int aa)
    {
        if (gameglo is null) return;
        // Equal stamina passes: level 3 opens with a power of 3, while 2 shows the message and
        // returns before the lobby is touched.
        if (gameglo.power < aa)
        {
            if (Panels is { } p) gameglo.StartRoutine(gameglo.xiaoshi(p.GameObject, NoStamina, new Vector3(9.6f, -5.4f, 0)));
            return;
        }
        gameglo.net_level_id = aa;
        Launcher?.Room?.Client.JoinLobby();
        if (Launcher is { } l)
        {
            // Set before PlayerButton, so the launcher already holds the chosen level when it
            // acts.
            l.levelId = aa.ToString(CultureInfo.InvariantCulture);
            l.PlayerButton();
        }
    }

    private void Back()
    {
        var under = Host.Find("Canvasevent") ?? Host.Find("Canvaspick");
        if (Host.Time.TimeScale == 0) Host.Time.TimeScale = 1;
        if (gameglo is null) return;
        if (under is not null) gameglo.StartRoutine(gameglo.loadbjb(under.Transform, 10, GlobalObject.LoadingText));
        // The global object has to outlive the scene change, as it also runs the loading routine
        // started above.
        Host.DontDestroyOnLoad(gameglo.GameObject);
        Host.Scenes.LoadScene("levelpick");
    }

    public void cxxgq()
    {
        Panels?.Find("Scroll View")?.GameObject.SetActive(false);
        Panels?.Find("LoginUI")?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Without a launcher or room this is 0, which reads as not full; CountChange2 therefore tests
    /// IsConnected as well.
    /// </summary>
    private int Count => Launcher?.Room?.Client.CountOfPlayers ?? 0;

    /// <summary>The cap to compare with: the service's setting once it has reported it, else <paramref name="maxnum"/>.</summary>
    private int Cap(int maxnum) => Launcher?.Room?.Client.Capacity is > 0 and var cap ? cap : maxnum;

    /// <summary>
    /// Judges once, after 5 seconds in which the connection can report its count. The cap itself is
    /// allowed: with a cap of 2, a count of 2 ends the routine and 3 disconnects.
    /// </summary>
    public IEnumerator CountChange(int maxnum)
    {
        yield return new WaitSeconds(5);
        if (Count <= Cap(maxnum)) yield break;
        Launcher?.Room?.Client.Disconnect();
        ismax = true;
        if (Panels?.Find("重连面板") is { } panel)
        {
            panel.GameObject.SetActive(true);
            WireRetry(panel, maxnum);
        }
        if (numpeo is not null) numpeo.Text = Full;
    }

    /// <summary>
    /// Runs the whole countdown from 5s to 1s even if the connection comes sooner, and only then
    /// judges. A failure leaves the panel open and ismax set, so the button can be clicked again;
    /// success hides the panel and lets Update follow the count.
    /// </summary>
    public IEnumerator CountChange2(int maxnum)
    {
        Launcher?.ConnectToServer();
        var panel = Panels?.Find("重连面板");
        for (var i = 5; i >= 1; i--)
        {
            UiText.Set(panel, "des", Reconnecting + i + "s");
            yield return new WaitSeconds(1);
        }
        if (Count > Cap(maxnum) || Launcher?.Room?.Client is not { IsConnected: true })
        {
            UiText.Set(panel, "des", StillFull);
            Launcher?.Room?.Client.Disconnect();
            if (numpeo is not null) numpeo.Text = Full;
            yield break;
        }
        panel?.GameObject.SetActive(false);
        ismax = false;
        if (numpeo is not null) numpeo.Text = Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A lost connection on the pick: the reconnect panel with its reason (the count stops following).</summary>
    public void ShowReconnect(string reason)
    {
        // Without the panel nothing changes, and the label goes on following the count.
        if (Panels?.Find("重连面板") is not { } panel) return;
        ismax = true;
        if (numpeo is not null) numpeo.Text = "-";
        UiText.Set(panel, "des", reason);
        WireRetry(panel, MaxPlayers);
        panel.GameObject.SetActive(true);
    }

    /// <summary>
    /// CountChange and ShowReconnect can both reach WireRetry in one visit; a second listener would
    /// start two reconnect routines per click.
    /// </summary>
    private bool _retryWired;

    /// <summary>"retryconnect" starts a reconnect per click; its listener is added once per visit of the scene.</summary>
    private void WireRetry(Transform panel, int maxnum)
    {
        // The flag is set only once the button is found, so a later call can still wire it. The
        // listener keeps the maxnum of the call that wired it.
        if (_retryWired || panel.Find("retryconnect")?.GameObject.GetComponent<Button>() is not { } retry) return;
        _retryWired = true;
        retry.OnClick.AddListener(() => StartRoutine(CountChange2(maxnum)), this);
    }
}
