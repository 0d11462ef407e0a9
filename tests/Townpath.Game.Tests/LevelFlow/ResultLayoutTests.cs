/*
 * Brings a level to its result panel and compares the screen rectangles of the reward tiles with
 * those of the texts and buttons. The clock starts at 0, so the level settles soon after
 * StartPlay, and the preset level_state decides whether the success or the fail panel opens.
 */
using Townpath.Engine.Core;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>The result panels of the shipped scene as drawn: reward tiles, texts and buttons never cover each other.</summary>
public sealed class ResultLayoutTests
{
    [Theory]
    // level, won, score parts: first-clear rewards (four tiles) and repeat or fail rewards (one or two)
    [InlineData(8, true)]
    [InlineData(8, false)]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void RewardTilesTextsAndButtonsDoNotOverlap(int level, bool won)
    {
        using var s = new FlowScene(l =>
        {
            l.need = 0;
            l.t_time = 0;
            (l.t_pur, l.t_num, l.n_pur, l.n_num) = (10, 1, 400, 1);
            l.level_state = won ? 1 : 0;
            l.level_star = won ? 2 : 0;
        }, levelId: level);
        s.StartPlay();
        for (var i = 0; i < 200 && s.Backdrops == 0; i++) s.Headless.Step(0.05f);
        var panel = s.Result(won ? "success" : "fail")!;
        var tiles = panel.Transform.Find("award")!.Children.Where(c => !c.IsDestroyed).Select(c => s.Headless.ScreenRectOf(c.GameObject)).ToList();
        Assert.NotEmpty(tiles);
        // The two panels do not show the same elements, so names that are missing, inactive or
        // without label text are dropped; they have nothing to be covered.
        var others = new[] { "text", "rankt", "havet", "back", "retry", "rank", "next", "live" }
            .Select(n => panel.Transform.Find(n)?.GameObject)
            .Where(g => g is { ActiveInHierarchy: true } && (g.GetComponentInChildren<Townpath.Engine.UI.Label>()?.Text ?? "") != "")
            .Select(g => (g!.Name, Rect: s.Headless.ScreenRectOf(g)))
            .ToList();
        // Without this, a panel on which none of the names was found would pass the overlap loop
        // unchecked.
        Assert.NotEmpty(others);
        foreach (var tile in tiles)
            foreach (var (name, rect) in others)
                Assert.False(tile.Overlaps(rect), $"a reward tile {tile} covers \"{name}\" {rect}");
        var frame = s.Headless.ScreenRectOf(panel.Transform.Find("frame")!.GameObject);
        // Only the left and right edges are compared with the frame, not top and bottom.
        Assert.All(tiles, t => Assert.True(t.X >= frame.X && t.XMax <= frame.XMax, $"tile {t} outside the panel {frame}"));
    }
}
