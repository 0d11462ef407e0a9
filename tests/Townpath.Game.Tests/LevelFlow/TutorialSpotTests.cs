using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>
/// The tutorials of the shipped levels, step by step through the real input pipeline: the dim overlay's hole lies
/// over the rectangle drawn by the kind of object the step's text speaks of (found in the scene by what it is, not by
/// the table's path), and holds no more than that object and its padding.
/// </summary>
public sealed class TutorialSpotTests
{
    private const float Slack = 24;

    /// <summary>What each step highlights: "entrance", "exit", "launch" (opening kinds), "arrow:type", "house:type", "goals", "items", "choice".</summary>
    [Theory]
    [InlineData(1, "entrance", "arrow:1", "house:1", "goals")]
    [InlineData(2, "choice", "exit", "house:1", "house")]
    [InlineData(3, "goals", "goals", "arrow:5")]
    [InlineData(4, "items", "items", "arrow:4")]
    [InlineData(5, "launch", "arrow:6", "exit")]
    [InlineData(7, "exit", "exit", "arrow:7", "goals")]
    public void EachStepsHoleIsOverTheObjectItSpeaksOf(int level, params string[] spots)
    {
        var tutorial = 0;
        using var s = new FlowScene(levelId: level, setup: l =>
        {
            var js = l.Transform.Parent!.GameObject.GetComponent<excelload>()!;
            tutorial = int.Parse(js.getformarray("gqb", level, "newyd"), CultureInfo.InvariantCulture);
            l.ydz = tutorial;
            l.enterstart = int.Parse(js.getformarray("gqb", level, "enterstart"), CultureInfo.InvariantCulture);
            l.ydxh.Clear();
        });
        s.Controller.Flow.newyd();
        foreach (var spot in spots)
        {
            var layer = s.Host.Find(LevelTutorial.LayerName);
            Assert.NotNull(layer);
            s.Headless.Step();
            var hole = layer!.Transform.Find("mask")!.GameObject.GetComponent<HoleMask>()!.CurrentHole(s.Host.Rendering.MainView);
            Assert.NotNull(hole);
            var candidates = Candidates(s, spot).Select(s.Headless.ScreenRectOf).ToList();
            Assert.NotEmpty(candidates);
            Assert.True(candidates.Any(r => Covers(hole!.Value, r)), $"step \"{spot}\" of level {level}: hole {hole} is over none of {string.Join(", ", candidates)}");
            s.Headless.Click(layer.Transform.Find("bjbtn")!.GameObject);
        }
        Assert.Null(s.Host.Find(LevelTutorial.LayerName));
    }

    /// <summary>The hole holds the whole rectangle and reaches at most <see cref="Slack"/> px past any side of it.</summary>
    private static bool Covers(Rect hole, Rect r) =>
        hole.X <= r.X + 0.5f && hole.Y <= r.Y + 0.5f && hole.XMax >= r.XMax - 0.5f && hole.YMax >= r.YMax - 0.5f
        && r.X - hole.X <= Slack && r.Y - hole.Y <= Slack && hole.XMax - r.XMax <= Slack && hole.YMax - r.YMax <= Slack;

    private static IEnumerable<GameObject> Candidates(FlowScene s, string spot)
    {
        var f = spot.Split(':');
        int? n = f.Length > 1 ? int.Parse(f[1], CultureInfo.InvariantCulture) : null;
        switch (f[0])
        {
            case "entrance" or "exit" or "launch":
                var kind = f[0] switch { "entrance" => 1, "exit" => 2, _ => 3 };
                return Live(s, "Canvas/背景板/关卡/出入口").Where(o => o.GetComponent<enter>()?.type == kind).Select(o => o.Transform.Find("图")!.GameObject);
            case "arrow":
                return Live(s, "Canvas/背景板/关卡/箭头").Where(o => o.Transform.ChildCount > 0 && o.Transform.GetChild(0).GameObject.GetComponent<arrow>() is { } a && a.type == n);
            case "house":
                return Live(s, "Canvasjianzhu/背景板/关卡/建筑").Where(o => o.GetComponent<jianzhu>() is { type: > 0 } j && (n is null || j.type == n))
                    .Select(o => o.Transform.Find("建筑/房子")!.GameObject);
            case "goals": return new[] { s.Host.Find("Canvass/Main/目标栏/底板")! };
            case "items": return new[] { s.Host.Find("Canvass/Main/道具栏")! };
            case "choice": return new[] { s.Host.Find("Canvass/choise/bg")! };
        }
        throw new ArgumentException(spot);
    }

    private static IEnumerable<GameObject> Live(FlowScene s, string path) =>
        s.Host.Find(path)!.Transform.Children.Select(c => c.GameObject).Where(g => !g.IsDestroyed && g.ActiveInHierarchy);
}
