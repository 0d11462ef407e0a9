using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.display;
using Townpath.Game.level.pick;

namespace Townpath.Game.cards.pool;

/// <summary>
/// The pool details "xq" of the pool page: name, description, the odds line, and the cards of each quality with weight
/// (珍稀, 稀有, 普通), seven per row; the rows of "xq/S/V/C" are stacked by their heights.
/// </summary>
internal static class PoolDetails
{
    public const int PerRow = 7;
    public const float Step = 182, RowStep = 220, Gap = 10;

    private static readonly (string header, string box, int quality)[] Sections = [("zx", "zxk", 3), ("xy", "xyk", 2), ("pt", "ptk", 1)];

    public static void Show(Wildcard page, CardPool pool)
    {
        var host = page.Host;
        var xq = PanelKit.Child(page.Transform, "xq");
        if (xq is null) return;
        xq.GameObject.SetActive(true);
        var c = PanelKit.Child(xq, "S/V/C");
        if (c is null) return;
        FitText(c, "name", "卡池说明：" + pool.Name);
        FitText(c, "des", pool.Description);
        FitText(c, "wei", PoolOdds.Line(pool.Weights));
        foreach (var (header, boxName, quality) in Sections)
        {
            var shown = pool.Weights[quality - 1] != 0;
            PanelKit.Show(c, header, shown);
            PanelKit.Show(c, boxName, shown);
            if (!shown || c.Find(boxName) is not { } box) continue;
            PanelKit.Clear(box);
            var cards = pool.Cards[quality - 1];
            for (var j = 0; j < cards.Count; j++) Card(page, box, j, cards[j][0], cards[j][1], quality);
            box.Height = BoxHeight(cards.Count);
        }
        PanelKit.Wire(xq, "close", () => xq.GameObject.SetActive(false));
        Stack(c);
    }

    /// <summary>Rows of seven cards 220 high; an empty list keeps one row.</summary>
    public static float BoxHeight(int cards) => (Math.Max(cards, 1) - 1) / PerRow * RowStep + RowStep;

    private static void Card(Wildcard page, Transform box, int j, int id, int level, int quality)
    {
        var copy = PanelKit.Copy(page.Host, CardNames.PoolCardTemplate, box, new Vector3(j % PerRow * Step, j / PerRow * -RowStep, 0), 1);
        if (copy is null) return;
        copy.Transform.LocalScale = new Vector3(60, 60, 1);
        var t = copy.Transform;
        copy.Name = id.ToString(CultureInfo.InvariantCulture);
        var row = page.Tables.Card(id);
        UiText.Set(t, "name/Text", row?.Name ?? "");
        PanelKit.Sprite(t.Find("di/icon")?.GameObject, "icon/event/" + copy.Name);
        UiText.Set(t, "star", new string('★', Math.Max(0, level)));
        PanelKit.Sprite(t.Find("tuding")?.GameObject, CardNames.Frame(quality));
        PanelKit.Sprite(t.Find("character/icon")?.GameObject, CardNames.Character(row?.Character ?? 3));
    }

    private static void FitText(Transform c, string path, string text)
    {
        var t = c.Find(path);
        if (t?.GameObject.GetComponent<Label>() is not { } label) return;
        label.Text = text;
        t.Height = Math.Max(label.PreferredHeight, label.FontSize * 1.4f);
    }

    /// <summary>Puts each child below the shown ones before it, <see cref="Gap"/> apart, and gives the content their height.</summary>
    public static void Stack(Transform c)
    {
        var y = 0f;
        foreach (var child in c.Children)
        {
            if (!EngineObject.IsAlive(child.GameObject)) continue;
            child.LocalPosition = new Vector3(child.LocalPosition.X, y, 0);
            if (child.GameObject.ActiveSelf) y -= child.Height + Gap;
        }
        c.Height = -y;
    }
}
