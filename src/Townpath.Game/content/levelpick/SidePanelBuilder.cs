/*
 * Builds the random challenge panel under the board frame, inactive, with its remaining-tries
 * count starting at 0. LevelPickScene calls Random once while it assembles the scene.
 */
using Townpath.Engine.UI;
using Townpath.Game.level.pick;

namespace Townpath.Game.content.levelpick;

/// <summary>The random challenge panel "随机面板".</summary>
internal static class SidePanelBuilder
{
    public static void Random(Node board)
    {
        var root = board.Child(PickTexts.RandomPanel);
        PickKit.Backdrop(root, "bjb");
        var bj = PickKit.Px(root, "bj").Size(820, 600).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        PickKit.CloseMark(bj, 384, 274);
        PickKit.Ribbon(bj, "标题底", "标题", "随机挑战", 280);
        bj.Child("图").At(0, 110).Size(150, 150).Image("ui/levelpick/tile_open");
        PickKit.Text(bj, "问号", "?", 0, 112, 140, 120, 84, Palette.White, TextAnchor.MiddleCenter, bold: true);
        PickKit.Text(bj, "说明", "随机抽取一个关卡挑战，不消耗体力", 0, -10, 700, 50, 30, Palette.Ink, TextAnchor.MiddleCenter);
        // A plain holder despite its name; the button is its child "enter". It hangs from root, so
        // it needs its own Px offset and scale, and positions inside add to its -100: "enter" ends
        // up 200 px below the screen centre.
        var btn = PickKit.Px(root, "btn", 0, -100);
        PickKit.Text(btn, "剩余", "剩余挑战次数：", -40, 0, 300, 50, 30, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        PickKit.Text(btn, "times", "0", 150, 0, 80, 50, 36, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        PickKit.Button(btn, "enter", PickTexts.RandomEnter, 0, -100, 360, 100, size: 38);
        root.Active(false);
    }
}
