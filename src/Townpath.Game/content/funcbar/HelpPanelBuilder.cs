/*
 * Builds the help page and the four text templates shown as its contents. Build makes the frame,
 * tabs and an empty scroll row, while Register ties a template name to Content with one set of
 * help texts. Content stacks headings and paragraphs by passing a falling y through Block, which
 * measures its text and returns where the next one may start.
 */
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus;

namespace Townpath.Game.content.funcbar;

/// <summary>
/// "说明面板" with its four tabs and the scroll content "Scroll View/Viewport/Content", and the help contents
/// "newyd/playercon", "newyd/funcon", "newyd/propcon", "newyd/eventcon": headings and paragraphs laid out from the
/// top-left corner, each template as high as its text.
/// </summary>
internal static class HelpPanelBuilder
{
    /// <summary>
    /// Text at indent 70 runs to 70 + 1400 = 1470, which leaves 30 px of the 1500 px template free
    /// on the right.
    /// </summary>
    public const float Width = 1500, TextWidth = 1400;

    public static void Build(Node board)
    {
        var (root, _) = MenuKit.Page(board, MenuTexts.HelpPanel, "游戏说明", 1700, 980);
        var btn = root.Child("btn").At(0, 362);
        // Tabs 290 px wide at steps of 310 px leave gaps of 20 px; the first one starts lit.
        MenuKit.Tab(btn, "playerrule", "玩法说明", -465, 0, on: true, width: 290);
        MenuKit.Tab(btn, "funrule", "功能说明", -155, 0, on: false, width: 290);
        MenuKit.Tab(btn, "itemrule", "道具说明", 155, 0, on: false, width: 290);
        MenuKit.Tab(btn, "eventrule", "事件说明", 465, 0, on: false, width: 290);
        PickKit.Inner(root, "内底", 0, -60, 1580, 760);
        PickKit.ScrollRow(root, 0, -60, Width + 40, 740, horizontal: false, "");
    }

    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(MenuTexts.HelpFolder + "playercon", h => Content(h, "playercon", HelpTexts.Play));
        host.Resources.RegisterTemplate(MenuTexts.HelpFolder + "funcon", h => Content(h, "funcon", HelpTexts.Functions));
        host.Resources.RegisterTemplate(MenuTexts.HelpFolder + "propcon", h => Content(h, "propcon", HelpTexts.Props));
        host.Resources.RegisterTemplate(MenuTexts.HelpFolder + "eventcon", h => Content(h, "eventcon", HelpTexts.Events));
    }

    private static GameObject Content(EngineWorld host, string name, (string heading, string[] lines)[] sections)
    {
        var root = Node.Template(host, name).Pivot(0, 1);
        // Down is negative here, so y starts 30 px below the top edge and falls with each block.
        var y = -30f;
        var k = 0;
        foreach (var (heading, lines) in sections)
        {
            root.Child("标记" + k).At(70, y - 28).Size(36, 36).Image("ui/levelpick/实心");
            y = Block(root, "标题" + k, heading, y, 42, Palette.Accent, bold: true, indent: 110) - 10;
            for (var i = 0; i < lines.Length; i++) y = Block(root, "段" + k + "_" + i, lines[i], y, 32, Palette.Ink, bold: false, indent: 70) - 16;
            y -= 30;
            k++;
        }
        // The height is known only after the loop: y = -500 gives 520, and an empty section list
        // gives 50.
        root.Size(Width, -y + 20);
        return root.Go;
    }

    /// <summary>A wrapped text whose top sits at <paramref name="top"/>; returns its bottom.</summary>
    private static float Block(Node root, string name, string text, float top, int size, Engine.Core.Color color, bool bold, float indent)
    {
        // A larger indent narrows the box by the same amount, so right edges line up: indent 110
        // gives 1360 and still ends at 1470.
        var width = TextWidth - (indent - 70);
        // The width must be set before measuring, since it decides the wrapping; the height of
        // 2000 is provisional and replaced below.
        var node = root.Child(name).Pivot(0, 1).At(indent, top).Size(width, 2000).Label(text, size, color, TextAnchor.UpperLeft, bold);
        var label = node.Get<Label>();
        // Set before PreferredHeight is read, so the measured height includes the wider spacing.
        label.LineSpacing = 1.25f;
        var height = label.PreferredHeight;
        node.Size(width, height + 4);
        return top - height - 4;
    }
}
