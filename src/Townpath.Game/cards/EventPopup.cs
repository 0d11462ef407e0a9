/*
 * Builds the popup of a fired event and governs when it shows and when play resumes.
 * EventRun.Click calls Build on the first click and Show afterwards, then sets the time scale to 0
 * itself; Close hides the popup and passes through Resume, which sets the scale back to 1. When
 * the event ends, EventRun destroys the popup and calls HideLayer alone, so the time scale is left
 * as it is. The mark button edits the marking list of the game object, which Build also reads to
 * choose the button's first colour.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.display;
using Townpath.Game.level.flow;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards;

/// <summary>
/// <c>event_realget</c>: the popup of a fired card under "Canvasevent/背景板/eventcard": name, icon, stars, quality and
/// character, cause, course and result, the related cards, the mark toggle and the stop button. Built from the event's
/// own card row; it lives until the event ends.
/// </summary>
public static class EventPopup
{
    public const string Template = "level/event/eventcard/card";
    public const string RelatedTemplate = "level/event/eventcard/rescard";
    public const string LayerPath = "Canvasevent/背景板";
    /// <summary>
    /// An active direct child of this object counts as an open panel and keeps Resume from
    /// restarting time.
    /// </summary>
    public const string PanelsPath = "Canvas/背景板/UI/关卡背景板/Canvass/Main/全局面板";

    private static readonly Color Marked = new(0.6f, 0.6f, 0.6f, 1);

    /// <summary>
    /// Returns null when the holder or the template is missing; EventRun.Click then leaves the game
    /// running. It relies on run.Side being drawn already, which holds because the tip gets its
    /// click listener after the draw.
    /// </summary>
    public static GameObject? Build(EventRun run)
    {
        var host = run.Point.Host;
        var layer = Layer(host);
        var holder = layer?.Find("eventcard");
        if (holder is null || host.Resources.LoadTemplate(Template) is not { } template)
        {
            host.Log.Error("no \"Canvasevent/背景板/eventcard\" or no popup template: the event popup is not shown");
            return null;
        }
        // The layer cannot be null here, since a holder was found through it.
        layer!.GameObject.SetActive(true);
        var popup = host.Instantiate(template, holder);
        popup.Transform.LocalPosition = Vector3.Zero;
        popup.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var t = popup.Transform;
        var card = run.Card;
        var ex = run.Point.ex;
        var character = card.Character;
        // This one flag selects the whole set of columns. Character 3 with Side 1 reads t1, end1,
        // same and through1; with Side 2 it reads t2, end2, respond and through2. Character 2
        // takes the second set whatever the side.
        var good = character == 1 || (character == 3 && run.Side == 1);
        var values = EventTexts.Star(ex, card, good ? "t1" : "t2");
        var result = ex?.getformarray("sjkb", card.Id, good ? "end1" : "end2") ?? "";
        var related = card[good ? "same" : "respond"];

        CardUi.Wire(t, "bjb", () => Close(host, popup));
        CardUi.Wire(t, "btn/stop", () => StopCost.Open(run, popup));
        var game = GlobalObject.Find(host);
        // Without a game object the list is empty, so the button starts unmarked and Mark returns
        // at once.
        var marks = game?.marking ?? new List<int[]>();
        Tint(t, marks.Any(m => Same(m, card)));
        CardUi.Wire(t, "btn/mark", () => Mark(t, card, game));

        var quality = EventCardRow.Int(card["quality"]);
        UiText.Set(t, "name", EventTexts.QualityTag(quality) + card["event_name"] + "</color>");
        CardUi.SetSprite(host, t, "icon/icon", "icon/event/" + card.Id.ToString(CultureInfo.InvariantCulture));
        // The template already holds the first star, so level − 1 copies are added: level 3 puts
        // them at x 187 and 257, and level 1 adds none.
        if (t.Find("icon/star/num/star") is { } star)
            for (var j = 1; j < card.Level; j++)
            {
                var copy = host.Instantiate(star.GameObject, star.Parent!);
                copy.Transform.LocalPosition = new Vector3(187 + 70 * (j - 1), -26, 0);
                copy.Transform.LocalScale = Vector3.One;
            }
        CardUi.SetSprite(host, t, "icon/quality", "ui/event/quality/" + (quality switch { 2 => "xy", 3 => "zx", _ => "pt" }));
        CardUi.SetSprite(host, t, "icon/character", "ui/event/cha/" + (character switch { 1 => "good", 2 => "bad", _ => "un" }));
        UiText.Set(t, "des/resText", good ? "同类事件：" : "应对事件：");
        // The three blocks must be laid out in this order, because each takes its position from
        // the one before and that one's measured height.
        var start = Block(t, "des/startText", "<color='#5692DB'>起因：</color>" + card["star"], null);
        var through = Block(t, "des/throughText", "经过：" + card[good ? "through1" : "through2"], start);
        var end = Block(t, "des/endText", (good ? "<color='#3FD251'>" : "<color='#FF0000'>") + "结果：</color>" + EventTexts.Result(result, values), through);
        if (t.Find("des/resText") is { } label && end is not null && t.Find("res") is { } res)
        {
            // The old Y is kept before the label moves so that the tile container can shift by the
            // same distance: a label going from −200 to −260 lowers it by 60.
            var oldY = label.LocalPosition.Y;
            label.LocalPosition = new Vector3(label.LocalPosition.X, end.LocalPosition.Y - end.Size.Y - 40, label.LocalPosition.Z);
            res.LocalPosition -= new Vector3(0, oldY - label.LocalPosition.Y, 0);
            initrescard(host, res, related, ex);
        }
        return popup;
    }

    /// <summary>Shows a built popup again.</summary>
    public static void Show(GameObject popup)
    {
        // The popup's parent is the holder and the next one up is the layer, which Close may have
        // deactivated. Pausing is left to the caller.
        popup.Transform.Parent?.Parent?.GameObject.SetActive(true);
        popup.SetActive(true);
    }

    /// <summary>"bjb": hides the layer and the popup; play resumes unless another pausing panel is open.</summary>
    public static void Close(EngineWorld host, GameObject popup)
    {
        // The popup has to be inactive before Resume runs; otherwise HideLayer would count it as
        // still showing and time would stay stopped.
        popup.SetActive(false);
        Resume(host);
    }

    /// <summary>Hides the event layer when no popup shows and resumes play unless a panel of the level still pauses it.</summary>
    public static void Resume(EngineWorld host)
    {
        if (!HideLayer(host)) return;
        if (host.Find(PanelsPath) is { } panels && panels.Transform.Children.Any(c => EngineObject.IsAlive(c.GameObject) && c.GameObject.ActiveSelf)) return;
        host.Time.TimeScale = 1;
    }

    /// <summary>Hides the event layer unless a popup still shows on it; false when one does.</summary>
    public static bool HideLayer(EngineWorld host)
    {
        var layer = Layer(host);
        var holder = layer?.Find("eventcard");
        // The alive test keeps a destroyed popup from counting as open. A missing holder or layer
        // counts as nothing showing, so the result is true.
        if (holder is not null && holder.Children.Any(c => EngineObject.IsAlive(c.GameObject) && c.GameObject.ActiveSelf)) return false;
        layer?.GameObject.SetActive(false);
        return true;
    }

    /// <summary>The related-card tiles of the comma list <paramref name="list"/> under <paramref name="container"/>.</summary>
    public static void initrescard(EngineWorld host, Transform container, string list, core.data.excelload? ex)
    {
        if (host.Resources.LoadTemplate(RelatedTemplate) is not { } template) return;
        var ids = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var i = 0; i < ids.Length; i++)
        {
            // Zero, signed or non-numeric entries are skipped, yet i still advances, so their slot
            // stays empty: "5,0,7" places tiles at x −0.71 and 2.69.
            if (!int.TryParse(ids[i], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id == 0) continue;
            var tile = host.Instantiate(template, container);
            tile.Transform.LocalPosition = new Vector3(i * 1.7f - 0.71f, -1.67f, 0);
            tile.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
            // Without table data the quality reads 0 and the name below is empty, but the tile is
            // still created.
            var quality = EventCardRow.Int(ex?.getformarray("sjkb", id, "quality"));
            UiText.Set(tile.Transform, "name", EventTexts.QualityTag(quality) + (ex?.getformarray("sjkb", id, "event_name") ?? "") + "</color>");
            CardUi.SetSprite(host, tile.Transform, "rescardicon", "icon/event/" + ids[i]);
        }
    }

    /// <summary>The mark toggle: the same {id, star level} entry is added or removed, and the marks are saved.</summary>
    private static void Mark(Transform popup, EventCardRow card, game? game)
    {
        if (game is null) return;
        var index = game.marking.FindIndex(m => Same(m, card));
        if (index >= 0) game.marking.RemoveAt(index);
        else game.marking.Add(new[] { card.Id, card.Level });
        // The index was taken before the list changed, so a negative one means the card has just
        // been added and is now marked.
        Tint(popup, index < 0);
        game.markcardset(game.marking);
    }

    /// <summary>
    /// The star level is part of the match: an entry {12, 1} does not mark card 12 at level 2.
    /// Entries shorter than two numbers never match.
    /// </summary>
    private static bool Same(int[] m, EventCardRow card) => m.Length >= 2 && m[0] == card.Id && m[1] == card.Level;

    private static void Tint(Transform popup, bool marked)
    {
        if (popup.Find("btn/mark")?.GameObject.GetComponent<Image>() is { } image) image.Color = marked ? Marked : Color.White;
    }

    /// <summary>Sets a text, its height to the text's height, and places it 15 below <paramref name="above"/>.</summary>
    private static Transform? Block(Transform popup, string path, string text, Transform? above)
    {
        // On null the following block gets no anchor and keeps its template position.
        if (popup.Find(path) is not { } t || t.GameObject.GetComponent<Label>() is not { } label) return null;
        label.Text = text;
        // The height is read after the text is assigned because it depends on that text, and the
        // next block's placement uses it.
        t.Size = new Vector2(t.Size.X, label.PreferredHeight);
        // X and Z are copied from the block above too. With that block at Y −100 and 60 high, this
        // one lands at −175.
        if (above is not null) t.LocalPosition = above.LocalPosition - new Vector3(0, above.Size.Y + 15, 0);
        return t;
    }

    /// <summary>
    /// Takes the canvas's first child by position, whatever its name, so reordering the children
    /// would change which object is shown and hidden.
    /// </summary>
    private static Transform? Layer(EngineWorld host) =>
        host.Find("Canvasevent")?.Transform is { ChildCount: > 0 } c ? c.GetChild(0) : null;

}
