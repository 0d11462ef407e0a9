using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Game.core.login;
using Townpath.Game.level.pick;

namespace Townpath.Game.menus;

/// <summary>
/// The help page "说明面板" (four contents under "newyd/"), the ranking page "排行面板" (stars or levels passed) and the
/// settings page "设置面板" (account id and name, change account, exit) of the function bar. Each page registers its
/// listeners at its first opening in a load of the scene.
/// </summary>
internal sealed class InfoPages
{
    /// <summary>The least content height: the view's. A content is as high as its text when that is more.</summary>
    public const float MinHeight = 740;

    /// <summary>The help contents by button: template name under "newyd/" and least content height in px.</summary>
    public static readonly (string button, string name, float height)[] HelpContents =
    [
        ("btn/playerrule", "playercon", MinHeight),
        ("btn/funrule", "funcon", MinHeight),
        ("btn/itemrule", "propcon", MinHeight),
        ("btn/eventrule", "eventcon", MinHeight),
    ];

    public const float HelpWidth = 1500;

    private readonly func _bar;
    private bool _nameShown, _leaving;
    private Vector3? _helpTop;

    public InfoPages(func bar) => _bar = bar;

    private core.game G => _bar.gameglo!;

    public void Help()
    {
        var page = _bar.Sibling(MenuTexts.HelpPanel);
        if (page is null) return;
        page.GameObject.SetActive(true);
        smlayout(HelpContents[0].name, HelpContents[0].height);
        if (_bar.cshsm) return;
        _bar.cshsm = true;
        Closers(page);
        foreach (var (button, name, height) in HelpContents) PanelKit.Wire(page, button, () => smlayout(name, height));
    }

    public void smlayout(string name, float height)
    {
        var content = _bar.Sibling(MenuTexts.HelpPanel + "/Scroll View/Viewport/Content");
        if (content is null) return;
        PanelKit.Clear(content);
        content.Width = HelpWidth;
        _helpTop ??= content.LocalPosition;
        content.LocalPosition = _helpTop.Value;
        var copy = PanelKit.Copy(_bar.Host, MenuTexts.HelpFolder + name, content, Vector3.Zero, 1);
        content.Height = Math.Max(height, copy?.Transform.Height ?? 0);
        foreach (var b in HelpContents)
            MenuLook.Tab(content.Parent?.Parent?.Parent?.Find(b.button), b.name == name);
    }

    /// <summary>The backdrop "bjb" and the corner mark "close" hide the page.</summary>
    private static void Closers(Transform page)
    {
        PanelKit.Wire(page, "bjb", () => page.GameObject.SetActive(false));
        if (page.Find("close") is not null) PanelKit.Wire(page, "close", () => page.GameObject.SetActive(false));
    }

    public void Ranking()
    {
        var page = _bar.Sibling(MenuTexts.RankPanel);
        if (page is null) return;
        page.GameObject.SetActive(true);
        Rank(page, "level_starnum");
        if (_bar.cshph) return;
        _bar.cshph = true;
        Closers(page);
        PanelKit.Wire(page, "btn/starnum", () => Rank(page, "level_starnum"));
        PanelKit.Wire(page, "btn/levelnum", () => Rank(page, "level_num"));
    }

    private void Rank(Transform page, string column)
    {
        if (PanelKit.Child(page, "Srank/V/C") is { } content) G.rankset2("selflevel", content, column);
        var stars = column == "level_starnum";
        MenuLook.Tab(page.Find("btn/starnum"), stars);
        MenuLook.Tab(page.Find("btn/levelnum"), !stars);
    }

    public void Settings()
    {
        var page = _bar.Sibling(MenuTexts.SettingsPanel);
        if (page is null) return;
        page.GameObject.SetActive(true);
        if (!_nameShown)
        {
            PanelKit.Text(page, "btn/id", G.userid.ToString(CultureInfo.InvariantCulture));
            var name = G.getsql("user", G.userid, "name");
            _nameShown = !G.lastsqlfailed;
            PanelKit.Text(page, "btn/name", _nameShown ? name : "-");
        }
        if (_bar.cshsz) return;
        _bar.cshsz = true;
        Closers(page);
        PanelKit.Wire(page, "btn/change", ChangeAccount);
        PanelKit.Wire(page, "btn/exit", Exit);
    }

    /// <summary>Drops the global object with everything it carries, logs out of the account service and starts over in "start".</summary>
    private void ChangeAccount()
    {
        var host = _bar.Host;
        if (_leaving) return;
        _leaving = true;
        if (_bar.glo is { } global) host.Destroy(global);
        PlatformAccounts.Of(host).Accounts.Logout();
        host.Scenes.LoadScene(MenuTexts.StartScene);
    }

    private void Exit()
    {
        var host = _bar.Host;
        PlatformAccounts.Of(host).PlayTime.Exit();
        host.App.Quit();
    }
}
