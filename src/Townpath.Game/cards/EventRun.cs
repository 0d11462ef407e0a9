using System.Collections;
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.level;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards;

/// <summary>
/// One fired building event, from its tip to its end: a 2 s countdown while the walker disappears inside, then the
/// marquee that shows the result and the time left while the card acts, and at the end the walker walks on. The run
/// belongs to the level controller (its routine and waits), so closing a collision point cannot strand the walker;
/// it keeps its own card row, so a later event at the same point cannot change it.
/// </summary>
public sealed class EventRun
{
    public const string TipTemplate = "level/event/eventtips";
    public const string TipName = "eventtips";
    public const float Step = 0.05f;
    public const int CountdownSteps = 40;

    public static readonly Color Announce = Color.FromBytes(0x67, 0xE0, 0xFF);

    private readonly jianzhupz _point;
    private readonly level_init _level;

    public EventRun(jianzhupz point, level_init level, GameObject walker, GameObject house, EventCardRow card)
    {
        _point = point;
        _level = level;
        Walker = walker;
        House = house;
        Card = card;
    }

    public GameObject Walker { get; }
    public GameObject House { get; }
    public EventCardRow Card { get; }
    public GameObject? Tip { get; private set; }
    public GameObject? Popup { get; set; }
    /// <summary>1 good, 2 bad; drawn when the marquee starts.</summary>
    public int Side { get; private set; } = 1;
    public EffectTarget? Effect { get; private set; }
    public StopCost? Cost { get; set; }
    public bool Ended { get; private set; }
    public string ResultText { get; private set; } = "";

    private EngineWorld Host => _point.Host;

    public eventcard? Cards => _point.ec?.GetComponent<eventcard>();

    /// <summary><c>event_reach</c>: the tip over the building, then the countdown and marquee on the level controller.</summary>
    public void Start()
    {
        if (Host.Resources.LoadTemplate(TipTemplate) is { } template)
        {
            Tip = Host.Instantiate(template, House.Transform);
            Tip.Name = TipName;
            if (_point.po.Length >= 2)
            {
                Tip.Transform.LocalPosition = _point.po[0];
                Tip.Transform.LocalScale = _point.po[1];
            }
            Paint(Announce);
            Say("发生事件，3秒后得知结果");
        }
        _point.housee = House;
        _level.StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var time = Host.Time;
        var handle = EventCardRow.Int(Card["handle_time"]);
        Walker.SetActive(false);
        foreach (var wait in Steps(time, CountdownSteps, Step * CountdownSteps, t => "发生事件，" + t + "秒后得知结果")) yield return wait;

        var npc = Walker.GetComponent<NPC>();
        if (npc is not null && EngineObject.IsAlive(Walker))
        {
            npc.kkz = Tip;
            if (Card["active_time"] == "1") WalkerEffects.Release(npc);
            else npc.ycsjk = true;
        }
        var character = Card.Character;
        Side = character == 3 ? 1 + Host.Random.Range(0, 2) : character == 2 ? 2 : 1;
        var values = EventTexts.Star(_point.ex, Card, Side == 1 ? "t1" : "t2");
        var parm = EventTexts.Star(_point.ex, Card, Side == 1 ? "p1" : "p2");
        ResultText = EventTexts.Result(_point.ex?.getformarray("sjkb", Card.Id, Side == 1 ? "end1" : "end2") ?? "", values);
        Paint(Side == 1 ? EventTexts.Good : EventTexts.Bad);
        if (EngineObject.IsAlive(Walker) && Cards is { } ec)
        {
            Effect = ec.event_effect(Card.Grid, Walker, House, parm, values);
            if (Effect is not null) Effect.Tip = Tip;
        }
        float window = handle;
        if (Effect is { HoldTime: { } hold } && Card.Types == 1) window = hold;
        var steps = handle * 20;
        Say(ResultText + "(" + (int)window + "秒后无法处理此事件)");
        if (Tip is not null) Tip.AddComponent<Button>().OnClick.AddListener(Click);
        foreach (var wait in Steps(time, steps, window, t => ResultText + "(" + t + "秒后无法处理此事件)")) yield return wait;
        End();
    }

    /// <summary>
    /// <paramref name="count"/> steps over <paramref name="seconds"/> of game time, the first at once: the scroll moves on
    /// and the text shows the whole seconds left, counted from the start so the steps do not drift with the frame length.
    /// </summary>
    private IEnumerable<object?> Steps(GameTime time, int count, float seconds, Func<int, string> text)
    {
        var start = time.TimeAsDouble;
        var scroll = 0f;
        var passes = count == CountdownSteps ? 1 : 2;
        var shown = (int)seconds;
        for (var k = 0; k < count; k++)
        {
            if (scroll > 1) scroll = 0;
            var left = (int)(seconds * (count - k - 1) / (double)count);
            if (left < shown)
            {
                Say(text(left));
                shown = left;
            }
            scroll += 1f / (count / (float)passes);
            Scroll(scroll);
            var due = start + seconds * (k + 1) / (double)count;
            if (time.TimeAsDouble < due - 1e-6) yield return new WaitUntil(() => time.TimeAsDouble >= due - 1e-6);
        }
    }

    /// <summary>The end of the handling window: popup and tip go, the walker walks on.</summary>
    private void End()
    {
        Ended = true;
        if (EngineObject.IsAlive(Popup))
        {
            Host.Destroy(Popup!);
            EventPopup.HideLayer(Host);
        }
        if (EngineObject.IsAlive(Tip)) Host.Destroy(Tip!);
        if (!EngineObject.IsAlive(Walker) || Walker.GetComponent<NPC>() is not { } npc || Walker.GetComponent<level.flow.FinishedWalker>() is not null) return;
        WalkerEffects.Release(npc);
    }

    /// <summary>The tip's click: opens the popup (the same one on later clicks) and pauses; ignored while another panel pauses play.</summary>
    public void Click()
    {
        if (Host.Time.TimeScale == 0 || Ended) return;
        if (!EngineObject.IsAlive(Popup)) Popup = EventPopup.Build(this);
        else EventPopup.Show(Popup!);
        if (Popup is not null) Host.Time.TimeScale = 0;
    }

    public jianzhupz Point => _point;

    private void Paint(Color color)
    {
        if (Tip?.GetComponent<Image>() is { } image) image.Color = color;
    }

    private void Say(string text)
    {
        var label = Tip?.Transform.Find("Text");
        if (label?.GameObject.GetComponent<Label>() is not { } l) return;
        l.Text = text;
        label.Size = new Vector2(l.PreferredWidth, label.Size.Y);
    }

    private void Scroll(float position)
    {
        if (Tip?.GetComponent<ScrollRect>() is { } rect) rect.HorizontalNormalizedPosition = Math.Clamp(position, 0, 1);
    }

    public override string ToString() => "event " + Card.Id.ToString(CultureInfo.InvariantCulture) + " at " + House.Name;
}
