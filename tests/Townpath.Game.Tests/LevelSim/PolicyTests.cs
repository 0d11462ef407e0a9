using Townpath.LevelSim;

namespace Townpath.Game.Tests.LevelSim;

/// <summary>The policy player against the tape of its own plan, and the proof's report and determinism.</summary>
public sealed class PolicyTests
{
    private static readonly LevelKey Crossroads = new(false, 27);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task ALevelWhoseWalkersNeedTapsInPlayIsWonByThePolicyAndLostByTheTape(int seed)
    {
        // Level 27's walkers want different ways at shared crossings: a set-up tapped once before play cannot serve them.
        using var evaluator = new Evaluator(2);
        var plan = PlanBook.Embedded().Find(Crossroads)!.Plan;
        var tape = await evaluator.PlayTape(Crossroads, plan, seed, 1f / 60);
        var policy = await evaluator.PlayPolicy(Crossroads, plan, seed, 1f / 60);

        Assert.Null(policy.Problem);
        Assert.Equal(0, tape.Stars);
        Assert.True(policy.Stars >= 1, $"policy reached {string.Join("/", policy.Now)} of {string.Join("/", policy.Target)}");
        for (var g = 0; g < 3; g++) Assert.True(policy.Now[g] >= tape.Now[g], $"goal {g}: policy {policy.Now[g]}, tape {tape.Now[g]}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(13)]
    public async Task AtQuarterSecondFramesThePolicyTurnsTheFirstArrowBeforeTheFirstWalker(int seed)
    {
        // Level 2's first walker reaches an arrow that needs three taps a few frames after play starts: taps of two
        // frames each, or taps on the walker that stands over the arrow, leave it pointing at the wall, and every
        // walker paces there until the clock runs out.
        var key = new LevelKey(false, 2);
        using var evaluator = new Evaluator(1);
        var r = await evaluator.PlayPolicy(key, PlanBook.Embedded().Find(key)!.Plan, seed, 0.25f);

        Assert.Null(r.Problem);
        Assert.True(r.Stars >= 1, $"reached {string.Join("/", r.Now)} of {string.Join("/", r.Target)}");
    }

    [Fact]
    public async Task TheProofIsTheSameForTheSameSeedsWhateverTheThreads()
    {
        var levels = LevelCatalog.All().Where(l => l.Key == new LevelKey(false, 5) || l.Key == new LevelKey(true, 3)).ToList();
        var steps = new[] { ("1/30", 1f / 30), ("0.25", 0.25f) };
        using var one = new Evaluator(1);
        using var many = new Evaluator(6);
        var a = await new Proof(one).Play(levels, PlanBook.Embedded(), new[] { 1, 2 }, steps, tape: false);
        var b = await new Proof(many).Play(levels, PlanBook.Embedded(), new[] { 1, 2 }, steps, tape: false);

        Assert.Equal(8, a.Count);
        Assert.Equal(a.Select(Key), b.Select(Key));
    }

    [Fact]
    public async Task ALevelNoPlayCanWinIsReportedBelowTheBar()
    {
        var level = LevelCatalog.All().First(l => l.Key == new LevelKey(false, 5));
        using var evaluator = new Evaluator(3);
        var runs = await new Proof(evaluator).Play(new[] { level }, PlanBook.Embedded(), new[] { 1, 2, 3 }, Proof.DefaultSteps, tape: false);
        var beyond = level with { Cell = c => c is "coin" or "number" ? "99999" : level.Cell(c) };
        var rated = new ProofReport.Level(beyond, runs.Select(ProofRecord.Of).Select(r => ProofReport.Rated(r, beyond)).ToList());
        var shipped = new ProofReport.Level(level, runs.Select(ProofRecord.Of).Select(r => ProofReport.Rated(r, level)).ToList());
        var steps = Proof.DefaultSteps.Select(s => s.Name).ToList();

        Assert.True(shipped.Ships(steps));
        Assert.False(rated.Ships(steps));
        Assert.All(rated.Runs, r => Assert.Equal(0, r.Stars));
        var report = ProofReport.Build(new[] { rated }, steps, 3, "");
        Assert.Contains("1 of 1 levels below the bar:** level 5", report);
    }

    private static string Key(Proof.Run r) =>
        $"{r.Key} {r.Step} {r.Seed}: {r.Result.Stars} {string.Join("/", r.Result.Now)} {r.Result.Frames} {r.Result.Problem}";
}
