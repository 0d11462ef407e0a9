using Townpath.Engine.Assets;
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.cards.pool;
using Townpath.Game.content.levelpick;

namespace Townpath.Game.content.cards;

/// <summary>
/// "抽卡面板" (inactive): the reveal "ani" with ten card faces "card1".."card10" in two rows of five, each a card back
/// that turns over to the front "yuzhi" (frame, "image", "star/text", "name/text") one after another, the draw
/// buttons "get" and "get10" with their prices, and "back".
/// </summary>
internal static class DrawPanelBuilder
{
    public const float CardWidth = 220, CardHeight = 300, StepX = 260, StepY = 350, Stagger = 0.12f;

    public static void Build(Node board)
    {
        var panel = board.Child(CardNames.DrawPanel);
        CardKit.Title(panel, "抽卡");
        PickKit.Px(panel, "台", 0, 40).Size(1460, 780).Image("ui/common/panel", PickKit.Soft, type: ImageType.Sliced);
        var ani = PickKit.Px(panel, "ani", 0, 90);
        for (var i = 1; i <= PoolDraw.Faces; i++)
        {
            int column = (i - 1) % 5, row = (i - 1) / 5;
            var face = ani.Child("card" + i).At((column - 2) * StepX, row == 0 ? StepY / 2 : -StepY / 2).Size(CardWidth, CardHeight)
                .With<Townpath.Engine.Audio.AudioSource>(a =>
                {
                    a.Clip = board.Host.Resources.LoadAudio(i == PoolDraw.Faces ? "sound/done" : "sound/tap");
                    a.PlayOnAwake = false;
                    a.Volume = 0.6f;
                })
                .With<CardReveal>(r => r.Delay = Stagger * (i - 1));
            face.Child("guang").Size(340, 420).Image("ui/event/glow");
            face.Child("back").Size(CardWidth, CardHeight).Image("ui/event/cardback");
            var front = face.Child("yuzhi").Size(CardWidth, CardHeight).Image("ui/event/quality/lan");
            front.Child("image").At(0, 30).Size(150, 150).Image("icon/event/1", raycast: true).Button();
            front.Child("star").At(0, -122).Size(190, 30).Child("text").Size(190, 30).Label("", 26, PickKit.Gold, bold: true);
            front.Child("name").At(0, -82).Size(190, 40).Child("text").Size(190, 40).Label("", 28, Palette.White, bold: true);
        }
        ani.Active(false);
        CardKit.PriceButton(panel, "get", "单抽", -260, -430, "ui/common/button_secondary");
        CardKit.PriceButton(panel, "get10", "十连抽", 260, -430, "ui/common/button_accent");
        CardKit.Back(panel);
        panel.Active(false);
    }
}
