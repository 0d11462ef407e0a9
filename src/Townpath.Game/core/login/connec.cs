/*
 * Connects the login scene's controls with ConnecLogic, in both directions. Start finds the
 * controls, builds the logic with this component as its view, starts it and wires the buttons.
 * Clicks then go to the logic, which answers through the IConnecView members: field texts, toasts,
 * player data, the registration panel and finally EnterGame. The user id and player data land on
 * the global game component, which EnterGame keeps alive while the next scene loads. Most missing
 * scene objects are tolerated, with a default value, a skipped write or a logged warning.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Townpath.Game.core.display;

namespace Townpath.Game.core.login;

/// <summary>
/// Scene "login": the panel "login" (fields "login/id", "login/password", toggles "login/zmToggle" and
/// "login/ysToggle", buttons "login/loginb", "login/regib", "login/platb", "login/lj") under this object, the
/// global object "global2", the registration panel "login/regi" and the loading panel. The decisions are
/// <see cref="ConnecLogic"/>'s; this component is its view.
/// </summary>
public class connec : Behaviour, IConnecView
{
    public const string RegistrationTemplate = "login/regi";
    public const string NextScene = "levelpick";

    /// <summary>The sensitive-word list's text (editor-set): words separated by "|".</summary>
    public string? sensitiveWordsFile;

    public GameObject? glo;
    public game? gameglo;
    public InputField? NameField;
    public InputField? PwdField;
    public Toggle? Isrem;

    private Toggle? _privacy;
    private ConnecLogic? _logic;

    /// <summary>
    /// Throws until Start has built the logic, whereas userid, l and sensitiveWordsArray below
    /// answer 0, "" and an empty array until then.
    /// </summary>
    public ConnecLogic Logic => _logic ?? throw new InvalidOperationException("connec has not started");

    public int userid => _logic?.userid ?? 0;

    public string l => _logic?.l ?? "";

    public string[] sensitiveWordsArray => _logic?.sensitiveWordsArray ?? [];

    /// <summary>The platform-account login last started from "login/platb".</summary>
    public Task LastPlatformLogin { get; private set; } = Task.CompletedTask;

    protected override void Start()
    {
        // Every lookup here may give null; the view accessors further down check for it, so a
        // missing control does not stop Start.
        _privacy = Transform.Find("login/ysToggle")?.GetComponent<Toggle>();
        glo = Host.Find(GlobalObject.LoginName);
        gameglo = glo?.GetComponent<game>();
        NameField = Transform.Find("login/id")?.GetComponent<InputField>();
        PwdField = Transform.Find("login/password")?.GetComponent<InputField>();
        Isrem = Transform.Find("login/zmToggle")?.GetComponent<Toggle>();

        var accounts = PlatformAccounts.Of(Host).Accounts;
        var server = new Uri(GameServices.Of(Host).Config.GatewayAddress);
        // The logic gets this component as its view, so the controls must be looked up before this
        // point: a write to a field that is still null would be dropped.
        _logic = new ConnecLogic(ConnecServices.FromHost(Host, new SqlchangeLoginGateway(Host), accounts, server), this, sensitiveWordsFile);
        // The argument is evaluated first, so the level tables are loaded before the logic starts.
        _logic.Start(initlevelid());
        // Comes after gameglo is set, because Toast falls back on it when its own lookup finds no
        // global object.
        if (gateway.LostSession.Take(Host) is { } message) Toast(message);

        // The task is stored so that other code can await the login the click started; a new click
        // replaces it.
        Wire("login/platb", () => LastPlatformLogin = _logic.OnPlatformButtonAsync());
        Wire("login/lj", _logic.OnPrivacyPageButton);
        Wire("login/loginb", _logic.OnLoginButton);
        Wire("login/regib", _logic.OnRegisterButton);
    }

    /// <summary>Loads the level-pick tables into "Canvas/背景板"'s holder; column 0 of 关卡表 (empty when not loaded).</summary>
    public IReadOnlyList<string> initlevelid()
    {
        // Without the holder the login still starts, only with an empty list of level ids.
        var holder = Host.Find("Canvas/背景板")?.GetComponent<excelload>();
        if (holder is null)
        {
            Host.Log.Warn("login: no data-table holder on \"Canvas/背景板\"; new accounts start with no level list");
            return [];
        }

        holder.initlevelpick();
        var table = holder.gqb;
        var ids = new string[table.GetLength(0)];
        // No row is skipped, so entry r belongs to table row r. A null cell becomes "", and a
        // table with 3 rows and no columns gives three empty strings.
        for (var r = 0; r < ids.Length; r++) ids[r] = table.GetLength(1) > 0 ? table[r, 0] ?? "" : "";
        return ids;
    }

    private void Wire(string path, Action onClick)
    {
        // A missing button is only logged, so the remaining ones still get wired.
        if (Transform.Find(path)?.GetComponent<Button>() is { } button) button.OnClick.AddListener(onClick, this);
        else Host.Log.Warn($"login: no button at \"{path}\"");
    }

    // ---- IConnecView --------------------------------------------------------------------------------------------

    public string IdText
    {
        // With no input field the text reads as "" and a write does nothing; PasswordText follows
        // the same rule.
        get => NameField?.Text ?? "";
        set => NameField?.Text = value;
    }

    public string PasswordText
    {
        get => PwdField?.Text ?? "";
        set => PwdField?.Text = value;
    }

    public bool RememberTicked
    {
        get => Isrem is not null && Isrem.IsOn;
        set => Isrem?.IsOn = value;
    }

    public bool PrivacyTicked
    {
        // A missing privacy toggle reads as not ticked, so its absence never counts as agreement.
        get => _privacy is not null && _privacy.IsOn;
        set => _privacy?.IsOn = value;
    }

    public void Toast(string text)
    {
        // The global object is looked up anew on each call, and the component found in Start
        // serves only as the fallback.
        var global = GlobalObject.FindInLogin(Host) ?? gameglo;
        if (global is null)
        {
            Host.Log.Warn("login: toast not shown, no global object");
            return;
        }

        // The routine runs on the global component, not on this one, so it does not depend on the
        // login panel's lifetime.
        global.StartRoutine(global.xiaoshi(GameObject, text, Vector3.Zero, Vector3.One, 1.5f));
    }

    public void SetUserId(int id)
    {
        if ((GlobalObject.FindInLogin(Host) ?? gameglo) is { } global) global.userid = id;
    }

    public void ApplyPlayerData(PlayerData data)
    {
        // Only the component found in Start is written to; without it the data is dropped and
        // nothing is logged.
        if (gameglo is null) return;
        gameglo.levellock = data.levellock;
        gameglo.levelscore = data.levelscore;
        gameglo.levelstar = data.levelstar;
        gameglo.power = data.power;
        gameglo.powermax = data.powermax;
        gameglo.powerjiange = data.powerjiange;
        gameglo.starttime = data.starttime;
    }

    public void ShowRegistrationPanel(RegistrationPanel panel)
    {
        var canvas = Host.Find("Canvas")?.Transform;
        var template = Host.Resources.LoadTemplate(RegistrationTemplate);
        if (canvas is null || template is null)
        {
            Host.Log.Warn("login: registration panel not shown (no \"Canvas\" or no template)");
            return;
        }

        var copy = Host.Instantiate(template, canvas);
        copy.Transform.LocalPosition = Vector3.Zero;
        // Texts and buttons are set up before SetActive(true) at the end, so the panel is complete
        // when it is switched on.
        UiText.Set(copy.Transform, "id", panel.id.ToString(CultureInfo.InvariantCulture));
        UiText.Set(copy.Transform, "name", panel.name);
        UiText.Set(copy.Transform, "pw", panel.pw);
        copy.Transform.Find("密码说明")?.GameObject.SetActive(panel.converted);
        // Both handlers capture this panel record, so "copy" and "ok" work on the values shown
        // here even if the input fields change afterwards.
        copy.Transform.Find("copy")?.GetComponent<Button>()?.OnClick.AddListener(() => Logic.copy(panel), this);
        copy.Transform.Find("ok")?.GetComponent<Button>()?.OnClick.AddListener(() => Logic.ok(panel), this);
        copy.SetActive(true);
    }

    public void EnterGame(bool timedLoadingPanel)
    {
        var parent = (Host.Find("Canvasevent") ?? Host.Find("Canvas"))?.Transform;
        // Only a fully stopped clock is reset, since waits in game time would not advance at scale
        // 0; other scales are kept.
        if (Host.Time.TimeScale == 0) Host.Time.TimeScale = 1;
        var global = GlobalObject.FindInLogin(Host) ?? gameglo;
        // The timed panel needs a global component to run its routine, so without one the untimed
        // panel is used even when the timed one was asked for.
        if (timedLoadingPanel && global is not null) global.StartRoutine(global.loadbjb(parent!, 10, ConnecTexts.Loading));
        else loadbjb(parent, 0, ConnecTexts.Loading);
        // Must come before LoadScene: the object carries the user id and player data and would
        // otherwise be unloaded with this scene.
        if (global is not null) Host.DontDestroyOnLoad(global.GameObject);
        if (Host.Find("mu") is { } mu) Host.Destroy(mu);
        Host.Scenes.LoadScene(NextScene);
    }

    /// <summary>The untimed loading panel: a copy of "ui/loadbjb" under <paramref name="parent"/> until the scene unloads.</summary>
    public void loadbjb(Transform? parent, float time, string wb)
    {
        // A missing parent or template costs only the panel; EnterGame carries on to the scene
        // change.
        if (parent is null || Host.Resources.LoadTemplate(Notices.LoadingTemplate) is not { } template)
        {
            Host.Log.Warn("login: loading panel not shown");
            return;
        }

        var panel = Host.Instantiate(template, parent);
        panel.Transform.LocalPosition = new Vector3(0, 0, -700);
        // The one-argument constructor fills all three components, so the scale is 100 on each
        // axis.
        panel.Transform.LocalScale = new Vector3(100);
        UiText.Set(panel.Transform, "Text", wb);
        panel.SetActive(true);
    }
}
