using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.content.core;

/// <summary>
/// "level/fun/rankstaritem": one row (rank 4 on) of the ranking page, authored in px and placed with scale 0.8 at
/// x 174 / 774, 145 apart from y −443 below the podium. The card sits <see cref="Offset"/> from the row's origin so
/// that two columns fill a holder 1200 wide. Children "order", "name", "star" or "level" (the ranked value's icon),
/// "num".
/// </summary>
public static class RankStarItemTemplate
{
    public const string Path = Townpath.Game.core.ranking.RankPanels.StarItemTemplate;
    public const float Width = 720;
    public const float Height = 160;
    public static readonly System.Numerics.Vector2 Offset = new(160, 30);

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "rankstaritem");
        float x = Offset.X, y = Offset.Y;
        root.Child("bg").At(x, y).Size(Width, Height).Image("ui/common/panel_inner", type: ImageType.Sliced);
        root.Child("orderbg").At(x - 280, y).Size(100, 100).Image("ui/common/button_round");
        root.Child("order").At(x - 280, y + 4).Size(100, 64).Label("", TextSize.Large, Palette.White, bold: true);
        root.Child("name").At(x - 40, y).Size(320, 64).Label("", TextSize.Large, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        root.Child("star").At(x + 170, y).Size(72, 72).Image("ui/levelpick/实心");
        root.Child("level").At(x + 170, y).Size(72, 72).Image("ui/levelpick/tile_cleared").Active(false);
        root.Child("num").At(x + 280, y).Size(140, 64).Label("", TextSize.Title, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        return root.Go;
    }
}
