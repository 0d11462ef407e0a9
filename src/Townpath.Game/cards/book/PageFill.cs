/*
 * Lays one card out on a detail page and adds tiles for its related cards. Fill writes the texts
 * through Set, which also sizes each one to its content; H reads those heights and Below stacks
 * each text under the one before it, so a text must be set before anything is placed under it. The
 * id list Fill returns has the comma form that Related takes. Related only adds tiles, while Fill
 * strips "des/respond" to its first child, so tiles placed there before Fill runs are lost.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Townpath.Game.level.pick;

namespace Townpath.Game.cards.book;

/// <summary>
/// Fills a card detail page "book" (the handbook's and the level pick's): stars, name in its quality colour, quality and
/// character marks, the cause, course and result texts stacked by their preferred heights, and the related cards.
/// </summary>
internal static class PageFill
{
    /// <summary>
    /// Indexed by card quality, with entry 0 left empty. Each colour tag is left open, so whoever
    /// uses a non-empty prefix must append the closing tag.
    /// </summary>
    public static readonly string[] QualityPrefix = ["", "<color='#3CAAF6'>", "<color='#AC46E3'>", "<color='#C8934F'>"];

    /// <summary>Quality colour prefix of quality <paramref name="q"/> ("" outside 1 to 3).</summary>
    public static string Prefix(int q) => q is >= 1 and <= 3 ? QualityPrefix[q] : "";

    /// <summary>Fills everything but the buttons and the icon tint; returns the related-card ids (事件卡表 <c>same</c> or <c>respond</c>).</summary>
    public static string Fill(Transform book, Eventcards card, excelload js)
    {
        var host = book.Host;
        PanelKit.Sprite(book.Find("eventcard/di/icon")?.GameObject, "icon/event/" + card.id.ToString(CultureInfo.InvariantCulture));
        if (CardNames.Frame(card.quality) is { Length: > 0 } frame) PanelKit.Sprite(book.Find("eventcard/di")?.GameObject, frame);
        // The page may still show the previous card. Only character 3 turns the second texts on
        // and the related block off, so both are reset here for every card.
        PanelKit.Show(book, "des/ste/endText2", false);
        PanelKit.Show(book, "des/ste/throughText2", false);
        PanelKit.Show(book, "des/respond", true);
        KeepFirst(book.Find("des/respond"));
        var stars = book.Find("star/num");
        KeepFirst(stars);
        if (stars is not null && stars.ChildCount > 0)
            for (var i = 1; i < card.level; i++)
            {
                // The first star stays as the template and is copied level - 1 times. At level 3
                // the copies sit at (177, -21) and (237, -16).
                var copy = host.Instantiate(stars.GetChild(0).GameObject, stars);
                copy.Transform.LocalPosition = new Vector3(177 + 60 * (i - 1), -21 + 5 * (i - 1), 0);
                copy.Transform.LocalScale = Vector3.One;
            }

        var prefix = Prefix(card.quality);
        UiText.Set(book, "name", prefix + card.name + (prefix.Length > 0 ? "</color>" : ""));
        var qualitySprite = card.quality switch { 1 => "ui/event/quality/pt", 2 => "ui/event/quality/xy", 3 => "ui/event/quality/zx", _ => "" };
        if (qualitySprite.Length > 0) PanelKit.Sprite(book.Find("quality/icon")?.GameObject, qualitySprite);
        var k = card.character;
        // Character 1 lists its related cards in column "same", the others in "respond". Character
        // 3 gets no caption because its block is hidden further down.
        var related = js.getformarray("sjkb", card.id, k == 1 ? "same" : "respond");
        if (k == 2) UiText.Set(book, "des/respond/resText", "应对事件：");
        if (k == 1) UiText.Set(book, "des/respond/resText", "同类事件：");
        PanelKit.Sprite(book.Find("character/icon")?.GameObject, CardNames.Character(k));

        var lv = card.level.ToString(CultureInfo.InvariantCulture);
        string end1 = js.getformarray("sjkb", card.id, "end1"), end2 = js.getformarray("sjkb", card.id, "end2");
        // The t1 and t2 values depend on the star level, so they come from the row matching both
        // card id and level; end1 and end2 depend on the id alone.
        string t1 = js.getformarrayif("sjxjb", card.id, "t1", "event_level", lv), t2 = js.getformarrayif("sjxjb", card.id, "t2", "event_level", lv);
        var start = Set(book, "des/ste/startText", "<color='#5692DB'>起因:</color>" + js.getformarray("sjkb", card.id, "star"));
        // A gap is the height of the upper text plus a margin, so a start text 60 high gives 71,
        // or 85 for character 3.
        var g0 = H(start) + (k == 3 ? 25 : 11);
        var through = Set(book, "des/ste/throughText", k switch
        {
            2 => "经过:" + js.getformarray("sjkb", card.id, "through2"),
            3 => "经过①:" + js.getformarray("sjkb", card.id, "through1"),
            _ => "经过:" + js.getformarray("sjkb", card.id, "through1"),
        });
        Below(through, start, g0);
        var g1 = H(through) + 11;
        var end = Set(book, "des/ste/endText", (k == 2 ? "<color='#FF0000'>" : "<color='#3FD251'>") + (k == 3 ? "结果①:</color>" : "结果:</color>")
            + CardTexts.Result(k, end1, t1, end2, t2));
        Below(end, through, g1);
        float g2 = H(end) + 11, g3 = 0, g4 = 0;
        if (k == 3)
        {
            // Character 3 has two courses and two results, so the second pair takes the place of
            // the related cards and continues the stack below the first result.
            PanelKit.Show(book, "des/respond", false);
            var through2 = Set(book, "des/ste/throughText2", "经过②:" + js.getformarray("sjkb", card.id, "through2"));
            through2?.GameObject.SetActive(true);
            Below(through2, end, H(end) + 25);
            g3 = H(through2) + 11;
            var end2Text = Set(book, "des/ste/endText2", "<color='#FF0000'>" + "结果②:</color>" + CardTexts.Fill(end2, t2));
            end2Text?.GameObject.SetActive(true);
            Below(end2Text, through2, g3);
            g4 = H(end2Text) + 11;
        }
        // g3 and g4 are still 0 unless the character is 3. For character 1 with heights 60, 80 and
        // 40 the total is 71 + 91 + 51 = 213, which makes "des/ste" 243 high and puts the related
        // block 3.13 lower than it.
        var total = g0 + g1 + g2 + g3 + g4;
        var ste = book.Find("des/ste");
        var respond = book.Find("des/respond");
        if (ste is not null)
        {
            ste.Height = total + 30;
            if (respond is not null) respond.LocalPosition = new Vector3(ste.LocalPosition.X, ste.LocalPosition.Y - total / 100 - 1, 23);
        }
        return related;
    }

    /// <summary>
    /// The related cards of the comma list <paramref name="resc"/> under <paramref name="des"/>, 140 px apart; with
    /// <paramref name="click"/> the icon (child 0) opens that card.
    /// </summary>
    public static void Related(Transform des, string resc, excelload js, Action<int>? click)
    {
        if (string.IsNullOrWhiteSpace(resc) || resc == "0") return;
        var ids = resc.Split(',');
        for (var i = 0; i < ids.Length; i++)
        {
            // Only plain digits pass, so a token with a space or sign is skipped. The position
            // uses the token's index, so its place stays empty.
            if (!int.TryParse(ids[i], NumberStyles.None, CultureInfo.InvariantCulture, out var id)) continue;
            var prefix = js.getformarray("sjkb", id, "quality") switch
            {
                "1" => QualityPrefix[1],
                "2" => QualityPrefix[2],
                "3" => QualityPrefix[3],
                _ => "",
            };
            var tile = PanelKit.Copy(des.Host, PickTexts.RelatedCardTemplate, des, new Vector3(i * 140 + 23, -27, 0), 1);
            if (tile is null) continue;
            if (tile.Transform.ChildCount > 0)
            {
                var icon = tile.Transform.GetChild(0).GameObject;
                PanelKit.Sprite(icon, "icon/event/" + ids[i]);
                if (click is not null)
                {
                    // A button already on the icon is reused, and its listeners are cleared so
                    // that one click opens just this card.
                    var button = icon.GetComponent<Button>() ?? icon.AddComponent<Button>();
                    if (icon.GetComponent<Image>() is { } img) img.RaycastTarget = true;
                    button.OnClick.RemoveAllListeners();
                    button.OnClick.AddListener(() => click(id));
                }
            }
            UiText.Set(tile.Transform, "name", prefix + js.getformarray("sjkb", id, "event_name") + (prefix.Length > 0 ? "</color>" : ""));
        }
    }

    /// <summary>Hides and removes every child but the first.</summary>
    private static void KeepFirst(Transform? holder)
    {
        if (holder is null) return;
        for (var i = 1; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i).GameObject;
            // A child destroyed earlier can still be listed here, so it is passed over.
            if (!EngineObject.IsAlive(child)) continue;
            child.SetActive(false);
            holder.Host.Destroy(child);
        }
    }

    /// <summary>
    /// Sets the text first and then takes the preferred height, since that height depends on the
    /// text. Without a label the transform comes back with its height unchanged.
    /// </summary>
    private static Transform? Set(Transform book, string path, string text)
    {
        var t = book.Find(path);
        if (t?.GameObject.GetComponent<Label>() is not { } label) return t;
        label.Text = text;
        t.Height = label.PreferredHeight;
        return t;
    }

    /// <summary>
    /// A missing text counts as height 0, so only its margin remains in the stack.
    /// </summary>
    private static float H(Transform? t) => t?.Height ?? 0;

    /// <summary>
    /// The gap runs from position to position, so it has to include the height of the upper text. X
    /// and Z are taken over from the upper text.
    /// </summary>
    private static void Below(Transform? t, Transform? above, float gap)
    {
        if (t is null || above is null) return;
        t.LocalPosition = above.LocalPosition - new Vector3(0, gap, 0);
    }
}
