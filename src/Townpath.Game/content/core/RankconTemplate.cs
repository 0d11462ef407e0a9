using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.content.core;

/// <summary>
/// "level/fun/rankcon": one row of a level's top-100 list, authored in px. The list places rows at x 220 / 790 and
/// 165 apart from y −150 in a holder whose origin is its top-left corner; the card sits <see cref="Offset"/> from the
/// row's origin so that two columns of <see cref="Width"/> fill a holder 1140 wide, 165 per line, from its top.
/// Texts: "user/ranknum", "user/username", "user/userscore".
/// </summary>
public static class RankconTemplate
{
    public const string Path = Townpath.Game.core.ranking.RankPanels.RankconTemplate;
    public const float Width = 540;
    public const float Height = 150;
    public static readonly System.Numerics.Vector2 Offset = new(65, 67);

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "rankcon");
        root.Child("bg").At(Offset.X, Offset.Y).Size(Width, Height).Image("ui/common/panel_inner", type: ImageType.Sliced);
        var user = root.Child("user").At(Offset.X, Offset.Y).Size(Width, Height);
        user.Child("rankbg").At(-200, 0).Size(88, 88).Image("ui/common/button_round");
        user.Child("ranknum").At(-200, 4).Size(88, 60).Label("", TextSize.Body, Palette.White, bold: true);
        user.Child("username").At(-10, 0).Size(260, 60).Label("", TextSize.Body, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        user.Child("scorecap").At(190, 30).Size(140, 40).Label("得分", TextSize.Small, Palette.Road);
        user.Child("userscore").At(190, -16).Size(140, 56).Label("", TextSize.Large, Palette.Accent, bold: true);
        return root.Go;
    }
}
