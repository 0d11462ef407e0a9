/*
 * Registers the pieces from which the order panel is put together: the card, the item tile, the
 * order badge, the question mark and the description strip. The three small ones are built inline,
 * the card and the tile in methods of their own. Card and tile have their pivot at the top left,
 * so x grows to the right and y is negative going down.
 */
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.content.level.flow;

/// <summary>Cards of the order panel "cxS" (px, under its scroll content).</summary>
public static class OrderTemplates
{
    public static void Register(EngineWorld host)
    {
        var r = host.Resources;
        r.RegisterTemplate(Townpath.Game.level.flow.OrderPanel.Card, Card);
        r.RegisterTemplate(Townpath.Game.level.flow.OrderPanel.Tile, Tile);
        // Add sets up the child inside its callback and the chain stays on the badge, so Go yields
        // the template's root and not the text.
        r.RegisterTemplate(Townpath.Game.level.flow.OrderPanel.OrderBadge, h => Node.Template(h, "order").Size(44, 44).Image("ui/common/badge")
            .Add("Text", n => n.Size(44, 44).Label("1", 26, Palette.White, bold: true)).Go);
        r.RegisterTemplate(Townpath.Game.level.flow.OrderPanel.Question, h => Node.Template(h, "ques").Size(60, 60).Label("?", 54, Palette.Accent, bold: true).Go);
        r.RegisterTemplate(Townpath.Game.level.flow.OrderPanel.Description, h => Node.Template(h, "des").Size(160, 40).Image("ui/common/panel_inner", type: ImageType.Sliced)
            .Add("Text", n => n.Size(150, 36).Label("", 14, Palette.Ink)).Go);
    }

    private static GameObject Card(EngineWorld host)
    {
        var root = Node.Template(host, "prob").Pivot(0, 1);
        root.Child("bg").Pivot(0, 1).Size(360, 420).Image("ui/common/panel_inner", type: ImageType.Sliced);
        root.Child("order").At(30, -30).Size(60, 60).Image("ui/common/badge").Label("1", 30, Palette.White, bold: true);
        var con = root.Child("con").Pivot(0, 1).At(20, -70);
        // "or" starts hidden, centred 30 px to the left of the "cons" origin.
        con.Child("cons").Add("or", n => n.At(-30, -90).Size(60, 40).Label("或", 30, Palette.Accent, bold: true).Active(false));
        return root.Go;
    }

    /// <summary>
    /// The x of 75 is half the width of 150, which centres both pictures. The house spans y -80 to
    /// -160 and the item -25 to -115; the house is added later, so it is drawn over the item where
    /// they overlap.
    /// </summary>
    private static GameObject Tile(EngineWorld host)
    {
        var root = Node.Template(host, "tar").Pivot(0, 1).Size(150, 170).Image("ui/common/panel", type: ImageType.Sliced);
        root.Child("item").At(75, -70).Size(90, 90).Image(null);
        root.Child("house").At(75, -120).Size(110, 80).Image(null);
        return root.Go;
    }
}
