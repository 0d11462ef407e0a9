using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.Game.cards.active;

/// <summary>
/// The selection panel of a played active card (<c>zdevent_effect</c>): a copy of "level/dxbjb" under "Canvass/dxyzt"
/// with one toggle "zdselect" over each candidate walker, building or arrow, its prompt and the card's confirm on
/// "sok". A card with no candidate shows a toast and resumes play instead; an id that is not an active card resumes.
/// </summary>
internal sealed class ActivePanel
{
    public const string PanelTemplate = "level/dxbjb";
    public const string ToggleTemplate = "level/zdseclet";
    public const string ToggleName = "zdselect";
    public const string HolderPath = "Canvass/dxyzt";
    public const string WalkersPath = "背景板/人物";
    public const string BuildingsPath = "Canvasjianzhu/背景板/关卡/建筑";
    public const string ArrowsPath = "背景板/关卡/箭头";
    public const string ToastParent = "Canvas/背景板";

    public static readonly Vector3 PanelAt = new(-960, 540, 0);
    public static readonly Vector3 ToastAt = new(8.3f, -5.5f, -205);
    public const float ToastSeconds = 2.5f;

    /// <summary>Where a toggle sits from its candidate's place, in px (y up): left of a walker, in the corner of a building's lot, on an arrow.</summary>
    private static readonly Vector2 WalkerOffset = new(-70, 0), BuildingOffset = new(46, -46), ArrowOffset = Vector2.Zero;

    private readonly eventcard _ec;

    public ActivePanel(eventcard ec) => _ec = ec;

    private EngineWorld Host => _ec.Host;

    /// <summary>The context of the panel now open; null when none is.</summary>
    public Selection? Open { get; private set; }

    /// <summary>Whether a selection panel (or the arrow-type panel after it) is open.</summary>
    public bool IsOpen => Open is { dxbjb: { } p } && EngineObject.IsAlive(p);

    public void Play(int cardid, string[] parm, int character)
    {
        var holder = Host.Find(HolderPath);
        FlowPanels.DestroyChildren(Host, holder?.Transform);
        Open = null;
        if (ActiveCards.FamilyOf(cardid) is not { } family)
        {
            Host.Log.Warn($"active card {cardid}: not an active card id; play resumes");
            Host.Time.TimeScale = 1;
            return;
        }
        var p = new CardParams(parm);
        var s = new Selection(cardid, family, Enumerable.Range(0, p.Count).Select(i => p[i]).ToList(), character)
        {
            yztm = holder,
            jzk = Host.Find(BuildingsPath),
            jtk = Host.Find(ArrowsPath),
        };
        var candidates = Candidates(s).ToList();
        if (candidates.Count == 0 || holder is null)
        {
            if (holder is null) Host.Log.Warn($"active card {cardid}: no \"{HolderPath}\"; play resumes");
            Nothing(ActiveCards.NoCandidate(family));
            return;
        }
        var panel = FlowPanels.Place(Host, PanelTemplate, holder.Transform, PanelAt, Vector3.One);
        var toggleTemplate = Host.Resources.LoadTemplate(ToggleTemplate);
        var container = FlowPanels.Child(panel, "selcbjb");
        if (panel is null || toggleTemplate is null || container is null)
        {
            Host.Log.Warn($"active card {cardid}: its panel cannot be built; play resumes");
            if (panel is not null) Host.Destroy(panel);
            Host.Time.TimeScale = 1;
            return;
        }
        s.dxbjb = panel;
        FlowPanels.SetText(panel, "notice/Text", ActiveCards.Prompt(family, s.limitnum));
        FlowPanels.Show(panel, "fail", false);
        var level = _ec.levelinit;
        foreach (var c in candidates)
        {
            var t = Host.Instantiate(toggleTemplate, container.Transform);
            t.Name = ToggleName;
            t.Transform.LocalScale = Vector3.One;
            t.Transform.LocalPosition = Place(container.Transform, c, family);
            var toggle = t.GetComponent<Toggle>()!;
            if (family == ActiveFamily.Range)
            {
                var type = level?.level_type ?? 0;
                toggle.OnValueChanged.AddListener(_ => _ec.onchangezdk2(toggle, s.limitnum, type), _ec);
            }
            else toggle.OnValueChanged.AddListener(_ => _ec.onchangezdk(toggle), _ec);
            s.dxj.Add(c);
            s.dxjtoj.Add(toggle);
        }
        Open = s;
        var confirm = new ActiveConfirm(_ec, s);
        FlowPanels.Wire(panel, "sok", confirm.Confirm);
    }

    /// <summary>The candidates of the card's family, in the order they stand under their parent.</summary>
    private IEnumerable<GameObject> Candidates(Selection s)
    {
        switch (s.Family)
        {
            case ActiveFamily.Finish:
                return Walkers().Where(w => w.ActiveSelf);
            case ActiveFamily.Release:
                return Walkers().Where(w => w.GetComponent<NPC>()!.ycsjk);
            case ActiveFamily.Scale or ActiveFamily.Open:
                return Children(s.jzk).Where(b => b.ActiveSelf && b.GetComponent<jianzhu>() is { type: not 0 });
            default:
                var wanted = s.Family == ActiveFamily.Range ? ActiveCards.RangeType(s.Id) : -1;
                return ArrowBoard.Of(_ec).Arrows()
                    .Where(a => a.Object.ActiveSelf && (wanted < 0 ? a.Type != 0 : a.Type == wanted))
                    .Select(a => a.Object);
        }
    }

    /// <summary>Walkers under "背景板/人物" that are not finished (a finished walker waits for its removal).</summary>
    private IEnumerable<GameObject> Walkers() =>
        Children(Host.Find(WalkersPath)).Where(w => w.GetComponent<NPC>() is not null && w.GetComponent<FinishedWalker>() is null);

    private static IEnumerable<GameObject> Children(GameObject? parent) =>
        parent is null ? Enumerable.Empty<GameObject>() : parent.Transform.Children.Select(c => c.GameObject).Where(g => !g.IsDestroyed).ToList();

    /// <summary>The toggle's place under the toggle container: over the candidate as the player sees it, moved by the family's offset.</summary>
    private static Vector3 Place(Transform container, GameObject candidate, ActiveFamily family)
    {
        var world = candidate.Transform.Position;
        var local = container.InverseTransformPoint(new Vector2(world.X, world.Y));
        var offset = family switch
        {
            ActiveFamily.Finish or ActiveFamily.Release => WalkerOffset,
            ActiveFamily.Scale or ActiveFamily.Open => BuildingOffset,
            _ => ArrowOffset,
        };
        return new Vector3(local + offset, 0);
    }

    /// <summary>Nothing to select: the toast, and play resumes; the card still counts as played.</summary>
    private void Nothing(string text)
    {
        Host.Time.TimeScale = 1;
        var g = _ec.levelinit?.gameglo;
        if (g is not null && Host.Find(ToastParent) is { } board) g.StartRoutine(g.xiaoshi(board, text, ToastAt, new Vector3(0.01f), ToastSeconds));
    }

    /// <summary><c>onchangezdk</c>: the toggle's untick mark (child 1 of child 0) shows exactly while it is off.</summary>
    public static void Mark(Toggle t)
    {
        if (t.Transform.ChildCount > 0 && t.Transform.GetChild(0).ChildCount > 1) t.Transform.GetChild(0).GetChild(1).GameObject.SetActive(!t.IsOn);
    }

    /// <summary><c>onchangezdk2</c>: at most one range toggle on; the ticked one shows its rectangle sized for the card and board.</summary>
    public static void Range(Toggle t, int num, int type)
    {
        if (!t.IsOn)
        {
            Area(t, false, Vector2.Zero);
            Mark(t);
            return;
        }
        var size = RangeBox.Size(num, type);
        foreach (var c in (t.Transform.Parent?.Children ?? Enumerable.Empty<Transform>()).ToArray())
        {
            if (c == t.Transform)
            {
                Area(t, true, size);
                Mark(t);
                continue;
            }
            if (c.GameObject.GetComponent<Toggle>() is not { } other) continue;
            Area(other, false, Vector2.Zero);
            other.IsOn = false;
            Mark(other);
        }
    }

    private static void Area(Toggle t, bool shown, Vector2 size)
    {
        if (t.Transform.Find("area") is not { } area) return;
        area.GameObject.SetActive(shown);
        if (!shown) return;
        area.Size = size;
        area.LocalPosition = new Vector3(RangeBox.Centre(size), area.LocalPosition.Z);
    }
}
