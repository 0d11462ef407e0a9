using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Townpath.Game.level.flow;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards.active;

/// <summary>
/// The active-card chooser "zdsjk" of the entrance-choice object, opened by "Main/功能组/主动卡" while play runs: it
/// pauses, lists the owned active cards as tiles (sortable by quality, star level or character), and a tile plays its
/// card through the level's <see cref="eventcard"/>. Each id plays once per level; playing never spends the card.
/// </summary>
internal sealed class ActiveChooser
{
    public const string TileTemplate = "ui/event/zdeventcard";
    public const string Title = "请选择需要使用的主动事件卡";
    public const string PauseButton = EntranceButtons.Functions + "暂停";
    public const float TileScale = 90;
    public const int PerRow = 4;
    public const float ContainerWidth = 1669, RowHeight = 230;

    public static readonly Color Used = new(0.7f, 0.7f, 0.7f, 1);

    private readonly seenter _s;

    public ActiveChooser(seenter s) => _s = s;

    private EngineWorld Host => _s.Host;

    public GameObject? Panel => _s.Transform.Find("zdsjk")?.GameObject;

    private GameObject? Container => Panel?.Transform.Find("V/C")?.GameObject;

    public static Vector3 TileAt(int n) => new(n % PerRow * 370 + 60, n / PerRow * -RowHeight - 138, -14);

    public static float ContainerHeight(int tiles) => (tiles + 1) / PerRow * RowHeight + RowHeight;

    /// <summary>Opening: ignored while play is paused; the pause button does nothing until the chooser closes.</summary>
    public void Open()
    {
        if (Host.Time.TimeScale == 0 || Panel is not { } panel) return;
        _s.func ??= Host.Find(PauseButton);
        _s.func?.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        Host.Time.TimeScale = 0;
        panel.SetActive(true);
        if (Container is { } c) zdk(c);
        FlowPanels.Wire(panel, "bjb", Close);
        FlowPanels.Wire(panel, "close", Close);
    }

    /// <summary>The backdrop: play resumes, nothing played.</summary>
    public void Close()
    {
        Host.Time.TimeScale = 1;
        Panel?.SetActive(false);
        RestorePause();
    }

    /// <summary><c>zdk</c>: fills the tiles from the owned cards, in mode 0 with the sort button naming it.</summary>
    public void zdk(GameObject xkc)
    {
        var panel = xkc.Transform.Parent?.Parent?.GameObject;
        FlowPanels.Wire(panel, "rank", Sort);
        FlowPanels.DestroyChildren(Host, xkc.Transform);
        _s.nowhavecard.Clear();
        if (GlobalObject.Find(Host) is { } g) _s.selfeventcard = g.selfeventcard;
        FlowPanels.SetText(panel, "Text", Title);
        if (Tables is { } tables) _s.nowhavecard.AddRange(ChooserTiles.Offered(_s.selfeventcard, tables));
        _s.ranks = 0;
        Label(panel);
        paixu(_s.nowhavecard, 0);
        setcard(_s.nowhavecard, xkc);
    }

    private excelload? Tables => Host.Find("Canvas/背景板")?.GetComponent<excelload>();

    public void paixu(List<Eventcards> ec, int type)
    {
        var sorted = ChooserOrder.Sort(ec, type);
        _s.nowhavecard.Clear();
        _s.nowhavecard.AddRange(sorted);
    }

    /// <summary>The sort button: the next mode, its label, the list re-sorted and its tiles rebuilt.</summary>
    public void Sort()
    {
        _s.ranks = (_s.ranks + 1) % ChooserOrder.Labels.Length;
        Label(Panel);
        paixu(_s.nowhavecard, _s.ranks);
        if (Container is { } c) setcard(_s.nowhavecard, c);
    }

    private void Label(GameObject? panel)
    {
        var rank = FlowPanels.Child(panel, "rank");
        if (rank is { Transform.ChildCount: > 0 }) UiText.Set(rank.Transform.GetChild(0).GameObject, ChooserOrder.Labels[_s.ranks]);
    }

    /// <summary><c>setcard</c>: one tile per card, four a row; played ids greyed and not clickable.</summary>
    public void setcard(List<Eventcards> ec, GameObject con1)
    {
        FlowPanels.DestroyChildren(Host, con1.Transform);
        var template = Host.Resources.LoadTemplate(TileTemplate);
        var tables = Tables;
        FlowPanels.Show(Panel, "none", ec.Count == 0);
        if (template is null || tables is null) return;
        for (var n = 0; n < ec.Count; n++)
        {
            var card = ec[n];
            var tile = Host.Instantiate(template, con1.Transform);
            tile.Name = card.id + "," + card.level;
            tile.Transform.LocalPosition = TileAt(n);
            tile.Transform.LocalScale = new Vector3(TileScale);
            FlowPanels.SetText(tile, "name/Text", card.name);
            var di = FlowPanels.Child(tile, "di");
            var icon = di is { Transform.ChildCount: > 0 } ? di.Transform.GetChild(0).GameObject : null;
            Picture(icon, "icon/event/" + card.id);
            var (parms, description) = ChooserTiles.Effect(tables, card);
            FlowPanels.SetText(tile, "des", description);
            if (di?.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                if (!_s.usezdk.Contains(card.id)) button.OnClick.AddListener(() => Play(card, parms));
                else
                {
                    button.Interactable = false;
                    if (di.GetComponent<Image>() is { } back) back.Color = Used;
                    if (icon?.GetComponent<Image>() is { } picture) picture.Color = Used;
                }
            }
            FlowPanels.SetText(tile, "star", new string('★', Math.Clamp(card.level, 0, 10)));
            Picture(FlowPanels.Child(tile, "tuding"), card.quality switch { 1 => "ui/event/quality/lan", 2 => "ui/event/quality/zi", _ => "ui/event/quality/hong" });
            Picture(FlowPanels.Child(tile, "character/icon"), card.character switch { 1 => "ui/event/cha/good", 2 => "ui/event/cha/bad", _ => "ui/event/cha/un" });
        }
        con1.Transform.Size = new Vector2(ContainerWidth, ContainerHeight(ec.Count));
        FlowPanels.Show(Panel, "none", ec.Count == 0);
    }

    private void Picture(GameObject? o, string sprite)
    {
        if (o?.GetComponent<Image>() is { } image) image.Sprite = Host.Resources.LoadSprite(sprite);
    }

    /// <summary>A tile: the chooser closes, the card's panel opens (play stays paused), the id counts as played.</summary>
    private void Play(Eventcards card, string[] parms)
    {
        Panel?.SetActive(false);
        _s.ecv = Cards();
        Host.Log.Info("在用主动卡" + card.id);
        if (_s.ecv is { } ec) ec.zdevent_effect(card.id, card.level, parms, card.character);
        else
        {
            Host.Log.Warn("active card: no event-card component; play resumes");
            Host.Time.TimeScale = 1;
        }
        _s.usezdk.Add(card.id);
        RestorePause();
    }

    /// <summary>The event-card component on the first child of the first child of "Canvasevent".</summary>
    private eventcard? Cards()
    {
        var events = Host.Find("Canvasevent")?.Transform;
        if (events is not { ChildCount: > 0 } || events.GetChild(0).ChildCount == 0) return null;
        return events.GetChild(0).GetChild(0).GameObject.GetComponent<eventcard>();
    }

    /// <summary>The pause button pauses again, but stays inert while a card's selection panel is open.</summary>
    private void RestorePause()
    {
        if (_s.js is not { } l) return;
        FlowPanels.Wire(_s.func, () =>
        {
            if (_s.ecv is { Selecting: true }) return;
            l.fpa();
        });
    }
}
