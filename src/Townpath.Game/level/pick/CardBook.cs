using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Townpath.Engine.Hosting;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.pick;

/// <summary>
/// The card detail page "图鉴详情面板/book" opened from a card icon: icon, stars, quality, character, name, the cause,
/// course and result texts stacked by their preferred heights, and the related cards. The handbook's buttons stay hidden.
/// </summary>
internal sealed class CardBook
{
    private readonly levelproduce _screen;

    public CardBook(levelproduce screen) => _screen = screen;

    private EngineHost Host => _screen.Host;

    public void Fill(Transform book, Eventcards card)
    {
        var js = _screen.js!;
        foreach (var hidden in new[] { "shang", "xia", "hecheng", "ouyu", "mark" }) book.Find(hidden)?.GameObject.SetActive(false);
        var page = _screen.Sibling(PickTexts.BookPanel);
        PanelKit.Wire(book.Parent, "back", () => page?.GameObject.SetActive(false));
        PanelKit.Wire(book, "底/" + PickTexts.CloseMark, () => page?.GameObject.SetActive(false));
        var id = card.id.ToString(CultureInfo.InvariantCulture);
        var icon = book.Find("eventcard/di/icon")?.GameObject;
        PanelKit.Sprite(icon, "icon/event/" + id);
        PanelKit.Tint(icon, Color.White);
        PanelKit.Tint(book.Find("eventcard/di")?.GameObject, Color.White);

        PanelKit.Show(book, "des/ste/endText2", false);
        PanelKit.Show(book, "des/ste/throughText2", false);
        PanelKit.Show(book, "des/respond", true);
        KeepFirst(book.Find("des/respond"));
        var stars = book.Find("star/num");
        KeepFirst(stars);
        if (stars is not null && stars.ChildCount > 0)
            for (var i = 1; i < card.level; i++)
            {
                var copy = Host.Instantiate(stars.GetChild(0).GameObject, stars);
                copy.Transform.LocalPosition = new Vector3(177 + 60 * (i - 1), -21 + 5 * (i - 1), 0);
                copy.Transform.LocalScale = Vector3.One;
            }

        var (prefix, qualitySprite) = card.quality switch
        {
            1 => ("<color='#3CAAF6'>", "ui/event/quality/pt"),
            2 => ("<color='#AC46E3'>", "ui/event/quality/xy"),
            3 => ("<color='#C8934F'>", "ui/event/quality/zx"),
            _ => ("", ""),
        };
        UiText.Set(book, "name", prefix + card.name + (prefix.Length > 0 ? "</color>" : ""));
        if (qualitySprite.Length > 0) PanelKit.Sprite(book.Find("quality/icon")?.GameObject, qualitySprite);
        var k = card.character;
        string chaSprite = k switch { 3 => "ui/event/cha/un", 2 => "ui/event/cha/bad", _ => "ui/event/cha/good" };
        var related = js.getformarray("sjkb", card.id, k == 1 ? "same" : "respond");
        if (k == 2) UiText.Set(book, "des/respond/resText", "应对事件：");
        if (k == 1) UiText.Set(book, "des/respond/resText", "同类事件：");
        PanelKit.Sprite(book.Find("character/icon")?.GameObject, chaSprite);

        var lv = card.level.ToString(CultureInfo.InvariantCulture);
        string end1 = js.getformarray("sjkb", card.id, "end1"), end2 = js.getformarray("sjkb", card.id, "end2");
        string t1 = js.getformarrayif("sjxjb", card.id, "t1", "event_level", lv), t2 = js.getformarrayif("sjxjb", card.id, "t2", "event_level", lv);
        var start = Set(book, "des/ste/startText", "<color='#5692DB'>起因:</color>" + js.getformarray("sjkb", card.id, "star"));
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
        var total = g0 + g1 + g2 + g3 + g4;
        var ste = book.Find("des/ste");
        var respond = book.Find("des/respond");
        if (ste is not null)
        {
            ste.Height = total + 30;
            if (respond is not null) respond.LocalPosition = new Vector3(ste.LocalPosition.X, ste.LocalPosition.Y - total / 100 - 1, 23);
        }
        if (respond is not null) Related(respond, related);
    }

    /// <summary>The related cards of the comma list <paramref name="resc"/> under <paramref name="des"/>, 140 px apart, without clicks.</summary>
    public void Related(Transform des, string resc)
    {
        var js = _screen.js!;
        if (string.IsNullOrWhiteSpace(resc) || resc == "0") return;
        var ids = resc.Split(',');
        for (var i = 0; i < ids.Length; i++)
        {
            if (!int.TryParse(ids[i], NumberStyles.None, CultureInfo.InvariantCulture, out var id)) continue;
            var prefix = js.getformarray("sjkb", id, "quality") switch
            {
                "1" => "<color='#3CAAF6'>",
                "2" => "<color='#AC46E3'>",
                "3" => "<color='#C8934F'>",
                _ => "",
            };
            var tile = PanelKit.Copy(Host, PickTexts.RelatedCardTemplate, des, new Vector3(i * 140 + 23, -27, 0), 1);
            if (tile is null) continue;
            if (tile.Transform.ChildCount > 0) PanelKit.Sprite(tile.Transform.GetChild(0).GameObject, "icon/event/" + ids[i]);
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
            if (!EngineObject.IsAlive(child)) continue;
            child.SetActive(false);
            holder.Host.Destroy(child);
        }
    }

    private static Transform? Set(Transform book, string path, string text)
    {
        var t = book.Find(path);
        if (t?.GameObject.GetComponent<Label>() is not { } label) return t;
        label.Text = text;
        t.Height = label.PreferredHeight;
        return t;
    }

    private static float H(Transform? t) => t?.Height ?? 0;

    private static void Below(Transform? t, Transform? above, float gap)
    {
        if (t is null || above is null) return;
        t.LocalPosition = above.LocalPosition - new Vector3(0, gap, 0);
    }
}
