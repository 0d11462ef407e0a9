using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.flow;

/// <summary>The buttons the entrance choice serves: looking at the board, the order panel, and the in-level function buttons.</summary>
internal sealed class EntranceButtons
{
    public const string Functions = "Main/功能组/";

    private readonly seenter _s;

    public EntranceButtons(seenter s) => _s = s;

    private EngineWorld Host => _s.Host;

    private GameObject? Choice => _s.Transform.ChildCount > 0 ? _s.Transform.GetChild(0).GameObject : null;

    /// <summary>FLE (true) hides the choice but "?" and shows "BACK"; FBA (false) undoes it.</summary>
    public void Look(bool look) => Look(_s.Transform, _s.gqbjbz, look);

    /// <summary>
    /// Looking at the board from an entrance choice on <paramref name="panel"/> ("Canvass"): "BACK" shown, the
    /// backdrop of <paramref name="backdropOwner"/> cleared, every control of child 0 but "?" hidden (the "?" moves
    /// aside) and child 1 (the choosers) hidden; false undoes it.
    /// </summary>
    public static void Look(Transform panel, GameObject? backdropOwner, bool look)
    {
        panel.Find("BACK")?.GameObject.SetActive(look);
        if (backdropOwner?.GetComponent<Image>() is { } backdrop) backdrop.Color = new Color(0, 0, 0, look ? 0 : 117f / 255f);
        if (panel.ChildCount > 0)
            foreach (var c in panel.GetChild(0).Children)
            {
                if (c.Name == "?") c.LocalPosition = look ? new Vector3(-293, 38, 0) : new Vector3(-510, -145, 0);
                else c.GameObject.SetActive(!look);
            }
        if (panel.ChildCount > 1) panel.GetChild(1).GameObject.SetActive(!look);
    }

    public void OpenOrderBeforeStart()
    {
        OpenOrder();
        FlowPanels.Wire(Choice, "?", OpenOrder);
    }

    private GameObject? OrderPanel => _s.Transform.Find("cxS")?.GameObject;

    /// <summary>
    /// Shows the order panel; during play it pauses the clock until it closes (by "close", a click on its backdrop
    /// or Esc), and play resumes then unless another pausing panel is still open.
    /// </summary>
    public void OpenOrder()
    {
        if (OrderPanel is not { } cx || cx.ActiveSelf) return;
        _resumeOrder = Host.Time.TimeScale != 0;
        Host.Time.TimeScale = 0;
        cx.SetActive(true);
        FlowPanels.Wire(cx, CloseOrder);
        FlowPanels.Wire(cx, "close", CloseOrder);
    }

    public void CloseOrder()
    {
        if (OrderPanel is not { ActiveSelf: true } cx) return;
        cx.SetActive(false);
        var holder = _s.js?.Flow.Holder;
        if (_resumeOrder && holder is not { ActiveSelf: true }) Host.Time.TimeScale = 1;
        _resumeOrder = false;
    }

    /// <summary>Esc closes the order panel.</summary>
    public void Keys()
    {
        if (Host.Input.KeyPressed(Key.Escape)) CloseOrder();
    }

    private bool _resumeOrder;

    public void WireLevelButtons()
    {
        var l = _s.js!;
        FlowPanels.Wire(Host.Find(Functions + "结算"), () =>
        {
            Host.Time.TimeScale = 0;
            l.facc();
        });
        FlowPanels.Wire(Host.Find(Functions + "下一个"), NextPreview);
        FlowPanels.Wire(Host.Find(Functions + "查看顺序"), OpenOrder);
        _s.func = Host.Find(Functions + "暂停");
        FlowPanels.Wire(_s.func, l.fpa);
        FlowPanels.Wire(Host.Find(Functions + "主动卡"), _s.Chooser.Open);
    }

    /// <summary>Switches the next-walker previews of the openings and writes the choice to <c>user.mbbool</c>.</summary>
    public void NextPreview()
    {
        var l = _s.js!;
        l.sfxsnext = !l.sfxsnext;
        l.gameglo?.updatesql("user", ("mbbool", l.sfxsnext ? "1" : "0"), false);
        var openings = l.Transform.Find("出入口");
        if (openings is null) return;
        foreach (var o in openings.Children)
            foreach (var c in o.Children)
                if (c.Name == "enternext") c.GameObject.SetActive(l.sfxsnext);
    }
}
