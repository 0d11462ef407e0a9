/*
 * Runs the entrance chooser from opening to confirmation. Start finds the level controller, copies
 * its need and enter values, wires the buttons and listens to the toggles; OnValueChange then
 * keeps count and the texts in step with the ticks. FOK turns the ticked toggles into entries of
 * enter, gives them to the controller and has it rebuild the openings before the chooser is
 * removed. The component itself outlives the chooser, since Update goes on passing key handling to
 * EntranceButtons. Card work is forwarded to ActiveChooser.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.records;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.flow;

/// <summary>
/// The entrance choice on "Canvas/背景板/UI/关卡背景板/Canvass": the player ticks exactly <see cref="need"/>
/// candidate openings ("selc/enterseclet&lt;i&gt;"), which become entrances on confirm; confirming rebuilds the
/// openings, resumes play and wires the in-level buttons. Levels with <c>enterstart</c> 1 confirm at once.
/// </summary>
public class seenter : Behaviour
{
    public const string TooMany = "入口已经够啦，不能再选啦！！";
    public const string NotEnough = "您还没选完入口！！！";
    public const string Green = "<color='#66c82b'>";

    public List<Toggle> toggles = new();
    /// <summary>
    /// Number of ticked toggles under "selc", refreshed only by OnValueChange and compared with
    /// need.
    /// </summary>
    public int count;
    public int need;
    /// <summary>
    /// Slot i − 1 belongs to opening i; 1 marks it as an entrance.
    /// </summary>
    public int[] enter = Array.Empty<int>();
    public level_init? js;
    public List<string> npcorder = new();
    public GameObject? gqbjbz;
    /// <summary>The chooser's sort mode: 0 quality, 1 star level, 2 character.</summary>
    public int ranks;
    public List<Eventcards> nowhavecard = new();
    /// <summary>The global object's owned event cards {id, star level, count}, the same list, taken when the chooser fills.</summary>
    public List<int[]> selfeventcard = new();
    public cards.eventcard? ecv;
    /// <summary>Ids of the active cards played in this level.</summary>
    public List<int> usezdk = new();
    /// <summary>The pause button "Main/功能组/暂停", inert while the chooser is open.</summary>
    public GameObject? func;

    private EntranceButtons? _buttons;
    private cards.active.ActiveChooser? _chooser;

    internal EntranceButtons Buttons => _buttons ??= new EntranceButtons(this);
    internal cards.active.ActiveChooser Chooser => _chooser ??= new cards.active.ActiveChooser(this);

    /// <summary>
    /// Both helpers are built around their owner, so a clone drops them and creates its own on
    /// first use instead of acting on the original.
    /// </summary>
    protected override void OnCloned(Component original) => (_buttons, _chooser) = (null, null);

    public void zdk(GameObject xkc) => Chooser.zdk(xkc);

    public void paixu(List<Eventcards> ec, int type) => Chooser.paixu(ec, type);

    public void setcard(List<Eventcards> ec, GameObject con1) => Chooser.setcard(ec, con1);

    private GameObject? Choice => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    protected override void Start()
    {
        gqbjbz = Transform.Parent?.GameObject;
        // Shifts the parent backdrop in depth while the chooser is open; FOK moves it back by the
        // same 1200.
        Move(-1200);
        // Three parents up from "Canvass" is "背景板", so this finds "Canvas/背景板/关卡".
        js = Transform.Parent?.Parent?.Parent?.Find("关卡")?.GameObject.GetComponent<level_init>();
        FlowPanels.SetText(Choice, "now", count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        FlowPanels.Wire(Choice, "OK", () => FOK(0));
        FlowPanels.Wire(Choice, "RE", FRE);
        FlowPanels.Wire(Choice, "level", FLE);
        FlowPanels.Wire(Transform.Find("BACK")?.GameObject, FBA);
        OrderPanel.cxcsh(this);
        FlowPanels.Wire(Choice, "?", FCX);
        // The buttons are already wired at this point, but FOK returns at once while js is null.
        if (js is null)
        {
            Host.Log.Warn("entrance choice: no level controller");
            return;
        }
        enter = js.enter;
        need = js.need;
        FlowPanels.SetText(Choice, "need", Green + need + "</color>");
        toggles = GetComponentsInChildren<Toggle>(includeInactive: true).ToList();
        // When need is 0 there is nothing to choose, so no toggle gets a listener.
        if (count < need)
            foreach (var t in toggles)
            {
                var toggle = t;
                toggle.OnValueChanged.AddListener(_ => OnValueChange(toggle), this);
            }
        // ydz doubles as the flag: a nonzero value skips the count check and leaves the time scale
        // alone, while 0 acts like the player's "OK".
        if (js.enterstart == 1) FOK(js.ydz);
    }

    internal void Move(float dz)
    {
        if (gqbjbz is null) return;
        var p = gqbjbz.Transform.LocalPosition;
        gqbjbz.Transform.LocalPosition = p + new Vector3(0, 0, dz);
    }

    private int Ticked() => GetComponentsInChildren<Toggle>(includeInactive: true).Count(t => t.IsOn && t.Transform.Parent?.Name == "selc");

    public void OnValueChange(Toggle t)
    {
        if (t.Transform.Parent?.Name != "selc") return;
        toggles = GetComponentsInChildren<Toggle>(includeInactive: true).ToList();
        count = Ticked();
        FlowPanels.SetText(Choice, "now", count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The second grandchild is visible only while the toggle is off.
        if (t.Transform.ChildCount > 0 && t.Transform.GetChild(0).ChildCount > 1)
            t.Transform.GetChild(0).GetChild(1).GameObject.SetActive(!t.IsOn);
        if (count >= need) FlowPanels.SetText(Choice, "now", Green + count + "</color>");
        if (count > need)
        {
            // Takes back the tick that went over the limit, such as the third when need is 2. If
            // the setter raises OnValueChanged, the nested call recounts and clears "error", so
            // TooMany has to be written afterwards.
            t.IsOn = false;
            FlowPanels.SetText(Choice, "error", TooMany);
        }
        else FlowPanels.SetText(Choice, "error", "");
    }

    /// <summary>Confirm; flag 0 is the player's "OK" (count checked, play resumes), any other value skips both.</summary>
    public void FOK(int f)
    {
        if (js is null) return;
        if (f == 0 && count < need)
        {
            FlowPanels.SetText(Choice, "error", NotEnough);
            return;
        }
        foreach (var t in GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            // Joins the digits of the name into the opening's number: "enterseclet3" gives 3 and
            // sets enter[2]. Names without digits and numbers outside the array are passed over.
            // Only 1 is ever written, so entries already set stay set.
            if (!t.IsOn || !int.TryParse(new string(t.Name.Where(char.IsDigit).ToArray()), out var i)) continue;
            if (i >= 1 && i <= enter.Length) enter[i - 1] = 1;
        }
        // The old openings go first, and enterinit and enter are set before newproduce, so the
        // rebuild starts from the confirmed choice without leftovers.
        FlowPanels.DestroyChildren(Host, js.Transform.Find("出入口"));
        js.enterinit = 1;
        js.enter = enter;
        js.newproduce();
        if (gqbjbz?.GetComponent<Image>() is { } backdrop) backdrop.Color = new Color(0, 0, 0, 0);
        for (var k = 0; k < 2 && k < Transform.ChildCount; k++) Host.Destroy(Transform.GetChild(k).GameObject);
        if (f == 0) Host.Time.TimeScale = 1;
        items.itemscroll.Unlock(Host);
        Buttons.WireLevelButtons();
        Move(1200);
    }

    /// <summary>
    /// Clears the toggles only; count and the texts follow through OnValueChange.
    /// </summary>
    public void FRE()
    {
        foreach (var t in GetComponentsInChildren<Toggle>(includeInactive: true)) t.IsOn = false;
    }

    public void FLE() => Buttons.Look(true);

    public void FBA() => Buttons.Look(false);

    public void FCX() => Buttons.OpenOrderBeforeStart();

    protected override void Update() => Buttons.Keys();
}
