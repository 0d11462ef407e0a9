/*
 * Plays levels with LevelRun and checks three things: equal plan and seed give equal results, a
 * fixed arrow refuses a tap, and the chosen entrances are the ones that spawn. Each test takes a
 * run from Run, reads the candidates and arrows from Board, builds a Plan from them and passes it
 * to Play. Runs write into numbered subfolders of one temporary folder, which Dispose removes
 * after the test.
 */
using Townpath.Game.level;
using Townpath.LevelSim;

namespace Townpath.Game.Tests.LevelSim;

/// <summary>The simulated player acts only through the game's own paths, and a run depends on nothing but its plan and seed.</summary>
public sealed class SimulatedPlayerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("levelsim-test-").FullName;
    /// <summary>
    /// Raised through Interlocked because Run is also called from Parallel.For; two runs at once
    /// get different folders, such as "rw2" and "rw3".
    /// </summary>
    private int _runs;

    /// <summary>A run with its own data folder for the table copies (runs may play at once).</summary>
    private LevelRun Run(int id, int seed) =>
        new(new LevelKey(false, id), seed, Path.Combine(_folder, "rw" + Interlocked.Increment(ref _runs)), Evaluator.FrameDelta);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void TheSamePlanAndSeedPlayTheSameLevelOnTwoThreadsAtOnce()
    {
        Plan plan;
        // The probe only supplies real candidates and arrows for the plan, and is disposed before
        // the compared runs start.
        using (var probe = Run(2, 5))
        {
            var board = probe.Board();
            plan = Plan.Empty(5).WithEntrances(board.Candidates.Take(board.Need)).WithTaps(board.Arrows[0], 1).WithTaps(board.Arrows[^1], 2);
        }
        // Each iteration writes its own slot, so the two threads need no lock.
        var results = new RunResult[2];
        Parallel.For(0, 2, i =>
        {
            using var run = Run(2, 5);
            results[i] = run.Play(plan);
        });
        Assert.Null(results[0].Problem);
        Assert.Equal(results[0].Now, results[1].Now);
        Assert.Equal((results[0].Frames, results[0].Stars, results[0].GameSeconds), (results[1].Frames, results[1].Stars, results[1].GameSeconds));
    }

    [Fact]
    public void AFixedArrowDoesNotTurnWhenTheSimulatedPlayerTapsIt()
    {
        using var run = Run(4, 1);
        var board = run.Board();
        var fixedArrow = run.Level!.Transform.Find("箭头")!.Children
            .Select(c => c.ChildCount > 0 ? c.GetChild(0).GameObject.GetComponent<arrow>() : null)
            .First(a => a is { type: ArrowTypes.Fixed })!;
        // The digits in the parent's name form the crossing number that WithTaps expects.
        var crossing = int.Parse(new string(fixedArrow.Transform.Parent!.Name.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
        Assert.DoesNotContain(crossing, board.Arrows);
        var result = run.Play(Plan.Empty(1).WithEntrances(board.Candidates.Take(board.Need)).WithTaps(crossing, 1));
        Assert.Contains("did not turn", result.Problem);
    }

    [Fact]
    public void TickedSelectorsBecomeTheEntrancesOfPlay()
    {
        using var run = Run(6, 1);
        var board = run.Board();
        // Skipping the first candidate makes the choice differ from simply taking the first ones.
        // The final comparison sorts the spawning entrances, so this list must already be
        // ascending.
        var chosen = board.Candidates.Skip(1).Take(board.Need).ToArray();
        var result = run.Play(Plan.Empty(1).WithEntrances(chosen), stopAtThreeStars: true);
        Assert.Null(result.Problem);
        var spawning = run.Level!.Transform.Find("出入口")!.Children
            .Where(c => !c.IsDestroyed && c.GameObject.GetComponent<enter>() is { type: 1 })
            .Select(c => int.Parse(new string(c.Name.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(chosen, spawning.Order());
    }
}
