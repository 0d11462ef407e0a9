using System.Diagnostics;
using System.Globalization;
using Townpath.LevelSim;
using Xunit.Abstractions;

namespace Townpath.Game.Tests.LevelSim;

/// <summary>
/// Every level of 关卡表 and 每日关卡表 is won: the checked-in plan of each (tools/levelsim/plans.json) is replayed
/// through the real scene "new canvas level" in its own headless host, to the settlement panel. A level without
/// a plan fails; after a change to the levels or to walker behaviour, `levelsim search --stale` finds new plans.
/// </summary>
public sealed class WinnabilityTests
{
    private readonly ITestOutputHelper _out;

    public WinnabilityTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public async Task EveryShippedLevelIsWonWithAtLeastOneStarByItsPlan()
    {
        var levels = LevelCatalog.All();
        Assert.Contains(levels, l => l.Key == new LevelKey(false, 1));
        Assert.Contains(levels, l => l.Key == new LevelKey(true, 1));
        using var evaluator = new Evaluator(Environment.ProcessorCount);
        var sw = Stopwatch.StartNew();
        var (outcomes, wall) = await Replay.All(evaluator, levels, PlanBook.Embedded());
        var lost = outcomes.Where(o => o.Result is not { Problem: null, Won: true, Stars: >= 1 }).Select(Describe).ToList();
        _out.WriteLine($"{outcomes.Count} levels replayed in {wall.TotalSeconds:0.0} s on {evaluator.Threads} threads " +
                       $"({outcomes.Count / sw.Elapsed.TotalSeconds:0.0} levels per second)");
        Assert.Empty(lost);
    }

    private static string Describe(Replay.Outcome o)
    {
        if (o.Entry is null) return $"{o.Level.Key} ({o.Level.Name}): no plan in plans.json";
        var r = o.Result!;
        var why = r.Problem ?? (r.Won ? $"{r.Stars} stars" : "lost");
        return string.Create(CultureInfo.InvariantCulture,
            $"{o.Level.Key} ({o.Level.Name}): {why}; now {string.Join("/", r.Now)} of {string.Join("/", r.Target)}; {o.Entry.Plan.Describe()}");
    }
}
