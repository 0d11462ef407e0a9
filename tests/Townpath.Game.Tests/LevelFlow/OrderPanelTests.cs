using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>The order panel "查看顺序" of the shipped level scene during play, used through the pointer and keys.</summary>
public sealed class OrderPanelTests
{
    private static GameObject? Panel(FlowScene s) => s.Host.Find("cxS");

    [Theory]
    // level, and how the player closes the panel
    [InlineData(8, "button")]
    [InlineData(12, "outside")]
    [InlineData(10, "escape")]
    public void TheOrderPanelPausesPlayAndClosesByItsButtonOutsideOrEscape(int level, string how)
    {
        using var s = new FlowScene(l => l.t_time = 60, levelId: level);
        s.StartPlay();
        s.Headless.Step();
        Assert.Equal(1f, s.Headless.TimeScale);
        s.Headless.Click("Main/功能组/查看顺序");
        var panel = Panel(s);
        Assert.NotNull(panel);
        Assert.Equal(0f, s.Headless.TimeScale);
        var left = s.Controller.t_time;
        s.Headless.StepFrames(100);
        Assert.Equal(left, s.Controller.t_time);

        switch (how)
        {
            case "button": s.Headless.Click(panel!.Transform.Find("close")!.GameObject); break;
            case "outside": s.Headless.Click(new System.Numerics.Vector2(20, 1060)); break;
            default: s.Headless.PressKey(Key.Escape); break;
        }
        Assert.Null(Panel(s));
        Assert.Equal(1f, s.Headless.TimeScale);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(20)]
    public void EveryCardOfTheOrderCanBeScrolledIntoView(int level)
    {
        using var s = new FlowScene(l => l.t_time = 60, levelId: level);
        s.StartPlay();
        s.Headless.Click("Main/功能组/查看顺序");
        var panel = Panel(s)!;
        var view = panel.Transform.Find("V")!;
        var cards = view.Find("C")!.Children.Where(c => !c.IsDestroyed && c.Name.StartsWith("prob", StringComparison.Ordinal)).ToList();
        Assert.Equal(s.Controller.npc_order[0]!.ToString()!.Split(',').Length, cards.Count);
        var viewRect = s.Headless.ScreenRectOf(view.GameObject);
        foreach (var card in cards)
        {
            // scroll until the card's right edge is inside the view, as a player would with the wheel
            for (var i = 0; i < 400 && s.Headless.ScreenRectOf(card.Find("bg")!.GameObject).XMax > viewRect.XMax + 1; i++)
            {
                s.Headless.Input.MoveTo(viewRect.Center);
                s.Headless.Scroll(-1);
            }
            var r = s.Headless.ScreenRectOf(card.Find("bg")!.GameObject);
            Assert.True(r.XMax >= viewRect.X && r.XMax <= viewRect.XMax + 1, $"card {card.Name} {r} view {viewRect} content {view.Find("C")!.Size} at {view.Find("C")!.LocalPosition}");
        }
    }
}
