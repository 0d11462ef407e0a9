/*
 * Builds the level information panel and its daily variant from one layout, chosen by the daily
 * flag; LevelPickScene calls Build once for each. Section and Rewards lay out the titled rows in
 * px about the card's centre, and CardPickerBuilder then adds the picker to the same root. The
 * whole panel is left inactive.
 */
using Townpath.Engine.UI;
using Townpath.Game.level.pick;

namespace Townpath.Game.content.levelpick;

/// <summary>"关卡信息" and "每日一关": backdrop "bjb", card "bj" (mood, level cards, carried cards, rewards, enter) and the picker "xk".</summary>
internal static class InfoPanelBuilder
{
    public static void Build(Node board, string name, bool daily)
    {
        var root = board.Child(name);
        PickKit.Backdrop(root, "bjb");
        var bj = PickKit.Px(root, "bj").Size(1240, 980).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        PickKit.CloseMark(bj, 596, 466);
        // The title's node name differs too: the daily panel has a fixed text under "标题", the
        // level panel an empty label under "name".
        if (daily) PickKit.Ribbon(bj, "标题底", "标题", "每日一关", 470);
        else PickKit.Ribbon(bj, "标题底", "name", "", 470);
        PickKit.Text(bj, "st", MoodLine.Plain, 0, 392, 1000, 50, 34, align: TextAnchor.MiddleCenter, bold: true);

        Section(bj, "levent", 220, "本关事件卡", "本关没有事件卡", 1120);
        var hevent = Section(bj, "hevent", -50, "携带的事件卡", "还没有携带事件卡", 900);
        PickKit.Button(hevent, "choose", "更换", 470, -10, 180, 80, "ui/common/button_secondary", 32);

        var award = bj.Child("award").At(0, -285);
        // Level panels put two 560 px boxes at -290 and 290, leaving a 20 px gap; the daily panel
        // has one reward box, centred, and no "normal" node.
        Rewards(award, "first", daily ? "每日奖励" : "首次通关奖励", daily ? 0 : -290);
        if (!daily) Rewards(award, "normal", "再次通关奖励", 290);
        var notice = award.Child("notice").At(0, 150).Size(620, 90).Image("ui/common/toast", type: ImageType.Sliced).Active(false);
        notice.Child("Text").Size(580, 80).Label("", 26, Palette.White);

        var enter = PickKit.Button(bj, "enter", daily ? PickTexts.DailyEnter : "开始闯关", 0, -440, 380, 104, size: 40);
        if (!daily)
        {
            enter.Child("cost").At(150, 44).Size(96, 44).Image("ui/common/badge");
            PickKit.Text(enter, "消耗", "-1", 160, 44, 60, 40, 26, Palette.White, TextAnchor.MiddleCenter, bold: true);
            enter.Child("体力").At(124, 44).Size(40, 40).Image("icon/res/power");
        }
        // Takes root and not bj, because the picker applies the centre offset and 0.01 scale
        // itself; under bj both would apply twice.
        CardPickerBuilder.Build(root);
        root.Active(false);
    }

    /// <summary>A titled card row: "title" text, then "Scroll View/Viewport/Content" 190 px high.</summary>
    private static Node Section(Node bj, string name, float y, string title, string notice, float width)
    {
        var s = bj.Child(name).At(0, y);
        PickKit.Inner(s, "底", 0, 0, 1160, 250);
        PickKit.Text(s, "title", title, -340, 98, 400, 40, 28, Palette.Ink, bold: true);
        // Keeps the row's left edge at -560 for any width: 1120 gives centre 0, while 900 gives
        // -110 and ends at 340, which leaves room for the "choose" button starting at 380.
        PickKit.ScrollRow(s, -560 + width / 2, -10, width, 190, true, notice);
        return s;
    }

    private static void Rewards(Node award, string name, string title, float x)
    {
        var r = award.Child(name).At(x, 0);
        PickKit.Inner(r, "底", 0, 0, 560, 200);
        PickKit.Text(r, "title", title, 0, 78, 500, 40, 28, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        PickKit.ScrollRow(r, 0, -20, 500, 150, true, "");
    }
}
