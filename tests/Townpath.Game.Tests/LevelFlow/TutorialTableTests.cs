using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Townpath.Game.level.flow;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>
/// The tutorials of the first levels as the game's tables give them (a level without one shows no layer): every step is clicked through the real input
/// pipeline at a different place (on the step's text, in the highlight's hole, on the hint, in a screen corner),
/// and each step's text wraps inside its card and the card stays on the screen.
/// </summary>
public sealed class TutorialTableTests
{
    private static readonly Rect Screen = new(0, 0, 1920, 1080);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void EveryStepOfTheLevelsTutorialGoesOnWithATapAnywhere(int level)
    {
        var tutorial = 0;
        var enterstart = 0;
        using var s = new FlowScene(levelId: level, setup: l =>
        {
            var js = l.Transform.Parent!.GameObject.GetComponent<excelload>()!;
            tutorial = int.Parse(js.getformarray("gqb", level, "newyd"), CultureInfo.InvariantCulture);
            enterstart = int.Parse(js.getformarray("gqb", level, "enterstart"), CultureInfo.InvariantCulture);
            l.ydz = tutorial;
            l.enterstart = enterstart;
            l.ydxh.Clear();
        });
        if (tutorial == 0)
        {
            s.Controller.Flow.newyd();
            Assert.Null(s.Host.Find(LevelTutorial.LayerName));
            return;
        }
        var expected = StepTexts(s.Tables.ydb, tutorial);
        Assert.NotEmpty(expected);

        s.Controller.Flow.newyd();
        var shown = new List<string>();
        for (var i = 0; i < expected.Count + 3 && s.Host.Find(LevelTutorial.LayerName) is { } layer; i++)
        {
            shown.Add(CheckLayout(s, layer));
            Assert.Equal(0f, s.Headless.TimeScale);
            s.Headless.Click(TapPoint(s, layer, i));
        }
        Assert.Equal(expected, shown);
        Assert.Null(s.Host.Find(LevelTutorial.LayerName));
        Assert.Contains(tutorial.ToString(CultureInfo.InvariantCulture), s.Controller.ydxh);
        Assert.Equal(enterstart == 1 ? 1f : 0f, s.Headless.TimeScale);
    }

    /// <summary>The texts of the tutorial's steps in order, following the step ids from the first one.</summary>
    private static List<string> StepTexts(string[,] table, int tutorial)
    {
        var texts = new List<string>();
        var task = TutorialSteps.Column(table, "task");
        for (var id = TutorialSteps.FirstId(tutorial); TutorialSteps.FindRow(table, id) is var row and >= 0; id = TutorialSteps.NextId(id))
            texts.Add(table[row, task]);
        return texts;
    }

    private static Vector2 TapPoint(FlowScene s, GameObject layer, int step) => (step % 4) switch
    {
        0 => s.Headless.ScreenCenterOf(layer.Transform.Find("Text")!.GameObject),
        1 => s.Headless.ScreenCenterOf(layer.Transform.Find("gq")!.GameObject),
        2 => s.Headless.ScreenCenterOf(layer.Transform.Find("hint")!.GameObject),
        _ => new Vector2(2, 2),
    };

    /// <summary>Asserts the step's text is wholly drawn inside its card and the card on the screen; returns the text.</summary>
    private static string CheckLayout(FlowScene s, GameObject layer)
    {
        var text = layer.Transform.Find("Text")!.GameObject;
        var label = text.GetComponent<Label>()!;
        var card = s.Headless.ScreenRectOf(layer.Transform.Find("bjb/card")!.GameObject);
        var lines = label.LayoutLines();
        Assert.Equal(label.Text, string.Concat(lines.SelectMany(l => l.Runs).Select(r => r.Text)).Trim());
        Assert.All(lines, l => Assert.True(l.Width <= label.Rect.Width + 0.5f, $"a line of \"{label.Text}\" is wider than its box"));
        Assert.True(label.BlockHeight(lines.Count) <= label.Rect.Height + 0.5f, $"\"{label.Text}\" is taller than its box");
        Inside(s.Headless.ScreenRectOf(text), card, "text in card: " + label.Text);
        Inside(s.Headless.ScreenRectOf(layer.Transform.Find("hint")!.GameObject), card, "hint in card: " + label.Text);
        Inside(card, Screen, "card on screen: " + label.Text);
        return label.Text;
    }

    private static void Inside(Rect inner, Rect outer, string what) =>
        Assert.True(inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f,
            $"{what}: {inner} is not inside {outer}");
}
