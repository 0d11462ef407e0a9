using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.level.flow;
using Townpath.Game.level.items;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.online;

/// <summary>
/// The match's entrance choice on "Canvas/背景板/UI/关卡背景板/Canvass": each player claims exactly <see cref="need"/>
/// of the board's choosers through the room coordinator; <see cref="sfxw"/> says the own claims are complete (the
/// ready button reads it); <see cref="FOK"/> turns the claims of both players into owned entrances and starts play.
/// </summary>
public class seenter_network : Behaviour
{
    public Toggle[] toggles = Array.Empty<Toggle>();
    public int count;
    public int need;
    public int[] enter = Array.Empty<int>();
    public int[] enterIsMine = Array.Empty<int>();
    public Net_level_init? js;
    public List<string> npcorder = new();

    /// <summary>The own claims number exactly <see cref="need"/> (per scene: one panel per host).</summary>
    public bool sfxw;

    public static seenter_network? Instance(EngineWorld host) =>
        host.GetService<seenter_network>() is { IsDestroyed: false } p ? p : null;

    /// <summary>The ready button's test: the scene's panel reports its own claims complete.</summary>
    public static bool IsComplete(EngineWorld host) => Instance(host) is { sfxw: true };

    private GameObject? Choice => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    private GameManager? Manager => GameManager.Instance(Host);

    protected override void Awake() => Host.SetService(this);

    public void Initialized()
    {
        js = Net_level_init.Instance(Host);
        sfxw = false;
        FlowPanels.SetText(Choice, "now", count.ToString(CultureInfo.InvariantCulture));
        FlowPanels.Wire(Choice, "RE", FRE);
        FlowPanels.Wire(Choice, "level", FLE);
        FlowPanels.Wire(Transform.Find("BACK")?.GameObject, FBA);
        FlowPanels.Wire(Choice, "?", FCX);
        if (js is null) return;
        enter = js.enter;
        enterIsMine = js.enterIsMine;
        need = js.need;
        FlowPanels.SetText(Choice, "need", seenter.Green + need + "</color>");
        toggles = Choosers();
        if (count >= need) return;
        foreach (var t in toggles)
        {
            var toggle = t;
            toggle.OnValueChanged.AddListener(_ => OnValueChange(toggle), this);
        }
    }

    private Toggle[] Choosers() => GetComponentsInChildren<Toggle>().ToArray();

    public void OnValueChange(Toggle t)
    {
        if (Manager is not { } m || !m.CanSetToggle(t)) return;
        Recount();
        if (t.Transform.ChildCount > 0 && t.Transform.GetChild(0).ChildCount > 1)
            t.Transform.GetChild(0).GetChild(1).GameObject.SetActive(!t.IsOn);
        if (count > need)
        {
            sfxw = false;
            t.IsOn = false;
            FlowPanels.SetText(Choice, "error", seenter.TooMany);
        }
    }

    /// <summary>Counts the own claims again and shows them; <see cref="sfxw"/> follows.</summary>
    public void Recount()
    {
        toggles = Choosers();
        count = Manager is { } m ? toggles.Count(t => t.IsOn && m.ToggleIsMine(t)) : 0;
        var text = count.ToString(CultureInfo.InvariantCulture);
        FlowPanels.SetText(Choice, "now", count >= need && need > 0 ? seenter.Green + text + "</color>" : text);
        if (count <= need)
        {
            sfxw = need > 0 && count == need;
            FlowPanels.SetText(Choice, "error", "");
        }
    }

    /// <summary>The start on this client: claimed choosers become entrances of their owners, the stamina is charged, play runs.</summary>
    /// <returns>False when the start was refused (no controller, or fewer own entrances than needed).</returns>
    public bool FOK()
    {
        if (js is null || Manager is not { } m) return false;
        if (count < need)
        {
            FlowPanels.SetText(Choice, "error", seenter.NotEnough);
            return false;
        }
        foreach (var t in Choosers())
        {
            if (!t.IsOn || !int.TryParse(new string(t.Name.Where(char.IsDigit).ToArray()), out var n) || n < 1 || n > enter.Length) continue;
            enter[n - 1] = 1;
            enterIsMine[n - 1] = m.ToggleIsMine(t) ? 1 : -1;
        }
        FlowPanels.DestroyChildren(Host, js.Transform.Find("出入口"));
        js.enterinit = 1;
        js.enter = enter;
        js.enterIsMine = enterIsMine;
        js.newproduce(1);
        if (Transform.Parent?.GameObject.GetComponent<Image>() is { } backdrop) backdrop.Color = new Color(0, 0, 0, 0);
        for (var k = 1; k >= 0; k--)
            if (k < Transform.ChildCount) Host.Destroy(Transform.GetChild(k).GameObject);
        Host.Time.TimeScale = 1;
        itemscroll.Unlock(Host);
        return true;
    }

    public void FRE()
    {
        foreach (var t in Choosers()) t.IsOn = false;
    }

    /// <summary>Looks at the level behind the choice ("BACK" returns).</summary>
    public void FLE() => EntranceButtons.Look(Transform, Transform.Parent?.GameObject, true);

    public void FBA() => EntranceButtons.Look(Transform, Transform.Parent?.GameObject, false);

    private GameObject? Preview => Transform.Find("cxS")?.GameObject;

    /// <summary>
    /// The walker-order preview "cxS": built on the first "?" click from the controller's order string, shown again
    /// by later clicks; "close" or a click on its backdrop hides it. The match is never paused for it.
    /// </summary>
    public void FCX()
    {
        if (Preview is not { } cx) return;
        cx.SetActive(true);
        FlowPanels.Wire(cx, "close", () => cx.SetActive(false));
        FlowPanels.Wire(cx, () => cx.SetActive(false));
        FlowPanels.Wire(Choice, "?", () => cx.SetActive(true));
        if (js?.esx is { } tables && OrderPanel.Build(Host, Transform, js, tables) is { } tokens) npcorder = tokens;
    }
}
