using Townpath.LevelSim;
using Xunit.Abstractions;

namespace Townpath.Game.Tests.LevelSim;

/// <summary>
/// Every level of 关卡表 and 每日关卡表 still holds its proof (tools/levelsim/proof.json): the policy player wins a
/// seed the proof won at each frame step, and a rotating handful clears the shipping bar over all the proof's seeds.
/// After a change to rules, tables or the board: `levelsim prove`, then `tune_goals.py --proof`.
/// </summary>
public sealed class WinnabilityTests
{
    private readonly ITestOutputHelper _out;

    public WinnabilityTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public async Task EveryShippedLevelHoldsItsProof()
    {
        var levels = LevelCatalog.All();
        using var evaluator = new Evaluator(Environment.ProcessorCount);
        var outcome = await new Subset(evaluator).Check(levels, PlanBook.Embedded(), ProofFile.Embedded(), Subset.Today());
        _out.WriteLine(Subset.Describe(outcome, evaluator.Threads));
        Assert.Empty(outcome.Broken);
    }

    [Fact]
    public async Task ALevelItsProofNoLongerWinsIsBroken()
    {
        var level = LevelCatalog.All().First(l => l.Key == new LevelKey(false, 1));
        var beyond = level with { Cell = c => c is "coin" or "number" ? "99999" : level.Cell(c) };
        using var evaluator = new Evaluator(Environment.ProcessorCount);
        var outcome = await new Subset(evaluator).Check(new[] { beyond }, PlanBook.Embedded(), ProofFile.Embedded(), 3);

        Assert.Contains(outcome.Broken, b => b.Contains("below the bar in the last proof", StringComparison.Ordinal));
        Assert.Contains(outcome.Broken, b => b.Contains("below the bar over 20 seeds", StringComparison.Ordinal));
        var missing = await new Subset(evaluator).Check(new[] { level }, PlanBook.Embedded(), new ProofFile { Seeds = 1 }, 3);
        Assert.Contains(missing.Broken, b => b.Contains("not in the last proof", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRotationWalksThroughEveryLevel()
    {
        var levels = LevelCatalog.All();
        var days = (levels.Count + Subset.Handful - 1) / Subset.Handful;
        var seen = Enumerable.Range(100, days).SelectMany(d => Subset.Rotation(levels, d)).Select(l => l.Key).ToHashSet();
        Assert.Equal(levels.Count, seen.Count);
        Assert.Equal(Subset.Handful, Subset.Rotation(levels, 7).Select(l => l.Key).Distinct().Count());
    }
}
