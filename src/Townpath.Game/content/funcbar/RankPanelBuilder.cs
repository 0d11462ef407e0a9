/*
 * Builds the ranking page with two tabs, a scrolling list headed by a podium, and the player's own
 * line. Build places the parts, Podium makes one of the three stands, and Value adds the same icon
 * and number group to the stands and the own line. Ranks, names and values start as placeholders.
 */
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.funcbar;

/// <summary>
/// "排行面板": the tabs "btn/starnum" and "btn/levelnum", the list "Srank/V/C" with the podium "1", "2", "3" at its top
/// (the rows from rank 4 are placed below by the ranking), and the player's own line "rankself".
/// </summary>
internal static class RankPanelBuilder
{
    public const float ContentWidth = 1200;

    public static void Build(Node board)
    {
        var (root, _) = MenuKit.Page(board, MenuTexts.RankPanel, "排行榜", 1400, 980);
        var btn = root.Child("btn").At(0, 360);
        MenuKit.Tab(btn, "starnum", "星星榜", -150, 0, on: true);
        MenuKit.Tab(btn, "levelnum", "关卡榜", 150, 0, on: false);
        var c = MenuKit.Scroll(root, "Srank", 0, -40, ContentWidth + 40, 620, ContentWidth);
        // Coordinates run from the content's top-left corner. The stands are centred at 250, 600
        // and 950, and the lowest, "3", ends at -235 - 150 = -385, so list rows have to start
        // below that.
        Podium(c, "1", 600, -175, 1.1f, MenuKit.Gold);
        Podium(c, "2", 250, -215, 1f, MenuKit.Silver);
        Podium(c, "3", 950, -235, 1f, MenuKit.Bronze);

        // A child of the page and not of the scroll content, so it stays in place while the list
        // moves.
        var self = root.Child("rankself").At(0, -415).Size(1200, 110).Image("ui/common/panel_inner", new Color(1, 0.93f, 0.8f), type: ImageType.Sliced);
        self.Child("我的").At(-520, 0).Size(140, 56).Label("我的排名", 28, Palette.Road, bold: true);
        self.Child("order").At(-370, 2).Size(160, 60).Label("", 36, Palette.Accent, bold: true);
        self.Child("name").At(-40, 2).Size(440, 60).Label("", 36, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        Value(self, 320, 2);
    }

    private static void Podium(Node c, string name, float x, float y, float s, Color color)
    {
        // The scale applies to the whole stand: at 1.1 the 300 px base becomes 330 px wide.
        var p = c.Child(name).At(x, y).Scale(s);
        p.Child("台").At(0, -40).Size(300, 220).Image("ui/common/panel_inner", color, type: ImageType.Sliced);
        p.Child("名次").At(0, 110).Size(100, 100).Image("ui/common/button_round", color);
        p.Child("名次字").At(0, 114).Size(100, 70).Label(name, 52, Palette.White, bold: true);
        p.Child("name").At(0, 10).Size(280, 56).Label("虚位以待", 32, Palette.Ink, bold: true);
        Value(p, 0, -70);
    }

    /// <summary>The ranked value "num" with its icon "star" (stars) or "level" (levels passed).</summary>
    private static void Value(Node parent, float x, float y)
    {
        parent.Child("star").At(x - 60, y).Size(60, 60).Image("ui/levelpick/实心");
        // Shares the star's place and starts hidden, matching the star tab that starts lit; show
        // one and hide the other when switching.
        parent.Child("level").At(x - 60, y).Size(60, 60).Image("ui/levelpick/tile_cleared").Active(false);
        parent.Child("num").At(x + 30, y).Size(120, 60).Label("0", 40, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
    }
}
