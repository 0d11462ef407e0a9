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

    /// <summary>
    /// Each kind of target (item at a building, building, item) lays its icons on the order cards as on the walkers'
    /// own tiles of the same level: icon centre offset from the tile's centre and icon size, in tile widths.
    /// </summary>
    [Theory]
    [InlineData(8, 7)]
    [InlineData(3, 2)]
    [InlineData(12, 9)]
    public void OrderTilesLayTheirIconsAsTheWalkersTilesDo(int level, int seed)
    {
        using var s = new FlowScene(l => l.t_time = 200, levelId: level, seed: seed);
        s.StartPlay();
        s.Headless.Click("Main/功能组/查看顺序");
        var panel = Panel(s)!;
        var order = Layouts(s, panel.Transform.Find("V/C")!.GameObject.GetComponentsInChildren<Image>()
            .Where(i => i.GameObject.Name.StartsWith("tar", StringComparison.Ordinal)).Select(i => i.Transform));
        s.Headless.PressKey(Key.Escape);
        Assert.NotEmpty(order);
        var walkers = new Dictionary<string, float[]>();
        for (var i = 0; i < 3000 && order.Keys.Any(k => !walkers.ContainsKey(k)); i++)
        {
            s.Headless.Step(0.05f);
            if (i % 20 != 0) continue;
            var tiles = s.Host.Find("Canvas/背景板/人物")!.Transform.Children.Where(c => !c.IsDestroyed)
                .SelectMany(w => w.Find("target")!.Children.Where(c => c.Name.StartsWith("tar", StringComparison.Ordinal)));
            foreach (var (k, v) in Layouts(s, tiles)) walkers.TryAdd(k, v);
        }
        foreach (var (kind, layout) in order)
        {
            Assert.True(walkers.TryGetValue(kind, out var expected), $"no walker tile of kind {kind} seen");
            for (var j = 0; j < layout.Length; j++)
                Assert.True(MathF.Abs(layout[j] - expected![j]) < 0.03f, $"{kind}: order tile [{string.Join(", ", layout)}] is laid out unlike the walkers' [{string.Join(", ", expected)}]");
        }
    }

    /// <summary>By the icons a tile shows ("item+house", "house", "item"): item and house centre offsets and widths, in tile widths.</summary>
    private static Dictionary<string, float[]> Layouts(FlowScene s, IEnumerable<Transform> tiles)
    {
        var found = new Dictionary<string, float[]>();
        foreach (var tile in tiles)
        {
            var t = s.Headless.ScreenRectOf(tile.GameObject);
            var shown = new[] { "item", "house" }.Select(n => Drawn(s, tile.Find(n))).ToArray();
            if (shown.All(r => r is null) || t.Width <= 0) continue;
            var key = string.Join("+", new[] { "item", "house" }.Where((_, i) => shown[i] is not null));
            var values = shown.Where(r => r is not null).SelectMany(r => new[]
            {
                (r!.Value.Center.X - t.Center.X) / t.Width, (r.Value.Center.Y - t.Center.Y) / t.Width, r.Value.Width / t.Width,
            }).ToArray();
            found.TryAdd(key, values);
        }
        return found;
    }

    /// <summary>The screen rectangle of the first active image or sprite at or under <paramref name="holder"/>.</summary>
    private static Townpath.Engine.Core.Rect? Drawn(FlowScene s, Transform? holder)
    {
        if (holder is null || !holder.GameObject.ActiveInHierarchy) return null;
        if (holder.GameObject.GetComponent<Image>() is { Sprite: not null }) return s.Headless.ScreenRectOf(holder.GameObject);
        var r = holder.GameObject.GetComponentsInChildren<Townpath.Engine.Rendering.Renderer>().FirstOrDefault();
        return r is null ? null : s.Headless.ScreenRectOf(r.GameObject);
    }
}
