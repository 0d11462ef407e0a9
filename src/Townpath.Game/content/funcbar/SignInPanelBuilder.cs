using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.menus;

namespace Townpath.Game.content.funcbar;

/// <summary>"签到面板": seven slots under "anz" (a button card with "icon", "num" and its day), and the tick "levelpick/ok".</summary>
internal static class SignInPanelBuilder
{
    public const int Slots = 7;

    public static void Build(Node board)
    {
        var (root, _) = MenuKit.Page(board, MenuTexts.SignInPanel, "七日签到", 1500, 860);
        var anz = root.Child("anz").At(0, -10);
        // Days 1 to 6 in two rows of three, day 7 tall on the right.
        for (var k = 0; k < Slots - 1; k++) Slot(anz, k, 300, 300, k % 3 * 330 - 510, k < 3 ? 160 : -170);
        Slot(anz, Slots - 1, 320, 630, 480, -5);
        PickKit.Text(root, "说明", "每天登录都能领取一份奖励，连续签满七天后重新开始", 0, -370, 1300, 50, 28, Palette.Road, TextAnchor.MiddleCenter);
    }

    private static void Slot(Node anz, int k, float w, float h, float x, float y)
    {
        var slot = anz.Child("day" + (k + 1)).At(x, y).Size(w, h).Image("ui/common/panel_inner", raycast: true, type: ImageType.Sliced).Button();
        slot.Child("天").At(0, h / 2 - 36).Size(w - 20, 48).Label("第" + (k + 1) + "天", 32, Palette.Ink, bold: true);
        slot.Child("icon").At(0, 0).Size(k == Slots - 1 ? 200 : 130, k == Slots - 1 ? 200 : 130).Image("icon/res/aixin");
        slot.Child("num底").At(0, -h / 2 + 40).Size(130, 44).Image("ui/common/panel_inner", new Color(0.23f, 0.21f, 0.32f, 0.85f), type: ImageType.Sliced);
        slot.Child("num").At(0, -h / 2 + 40).Size(130, 44).Label("", 28, Palette.White, bold: true);
    }

    /// <summary>"levelpick/ok": the tick on a signed slot (placed at scale 1.5).</summary>
    public static GameObject Tick(EngineWorld host)
    {
        var ok = Node.Template(host, "ok").Size(64, 64);
        ok.Child("底").Size(64, 64).Image("ui/common/button_good");
        ok.Child("勾").Size(52, 52).Image("ui/common/checkbox_on");
        return ok.Go;
    }
}
