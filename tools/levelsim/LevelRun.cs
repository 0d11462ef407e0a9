using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.level;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.LevelSim;

/// <summary>
/// One level played in its own headless host, the way a player plays it: the real scene "new canvas level" is
/// loaded for the level row, the tutorial is clicked through, candidate openings are ticked on the entrance panel
/// and confirmed with "确定", arrows are tapped through the pointer, and the game runs until the settlement panel.
/// </summary>
public sealed class LevelRun : IDisposable
{
    public const string Backdrop = "全局面板/account(Clone)";

    /// <summary>Frame delta while tapping: the taps land in the first instant of play.</summary>
    private const float TapDelta = 0.0005f;

    private readonly LevelKey _key;
    private readonly float _frameDelta;

    /// <param name="writableRoot">The data folder for the table copies; one per thread (the copies are written on first use).</param>
    /// <param name="frameDelta">Seconds per frame while the level runs (frames are clamped to 1/3 s by the engine).</param>
    public LevelRun(LevelKey key, int seed, string writableRoot, float frameDelta)
    {
        _key = key;
        _frameDelta = frameDelta;
        H = new HeadlessHost(new HostOptions { RandomSeed = seed, Log = Log });
        H.FrameDelta = frameDelta;
        DataFolders.Use(Host, new DataFolders(AppContext.BaseDirectory, writableRoot));
        LevelContent.Register(Host);
        Host.Scenes.LoadNow(LevelScene.Name);
        var g = Host.Find(GlobalObject.Name)!.GetComponent<game>()!;
        g.level_id = key.Id;
        g.daylevel = key.Daily;
        H.Step(TapDelta);
    }

    public HeadlessHost H { get; }

    public EngineHost Host => H.Host;

    public QuietLog Log { get; } = new();

    public int Frames { get; private set; }

    /// <summary>Hears every frame of play (the trace command prints the board from it).</summary>
    public Action<level_init>? Trace { get; set; }

    /// <summary>Hears the policy's taps.</summary>
    public Action<string>? PolicyNote { get; set; }

    public level_init? Level => Host.Find(BuildingVisit.ControllerPath)?.GetComponent<level_init>();

    /// <summary>What the level offers the player before play: candidate openings, how many to pick, tappable arrows.</summary>
    public LevelBoard Board()
    {
        var l = Level;
        var candidates = new List<int>();
        if (Host.Find("Canvass/selc") is { } selc)
            foreach (var c in selc.Transform.Children)
                if (!c.IsDestroyed && Number(c.Name, "enterseclet") is { } n) candidates.Add(n);
        var arrows = new List<int>();
        if (l?.Transform.Find("箭头") is { } layer)
            foreach (var c in layer.Children)
                if (!c.IsDestroyed && Number(c.Name, "arrow") is { } j && c.ChildCount > 0 &&
                    c.GetChild(0).GameObject.GetComponent<arrow>() is { } a && ArrowTypes.Tappable(a.type))
                    arrows.Add(j);
        var need = Host.FindObjectOfType<seenter>()?.need ?? l?.need ?? 0;
        return new LevelBoard(_key, l?.level_type ?? 0, need, candidates.Order().ToArray(), arrows.Order().ToArray(), l?.refused);
    }

    /// <summary>Plays <paramref name="plan"/> to the settlement; with <paramref name="stopAtThreeStars"/> it stops once three stars stand.</summary>
    public RunResult Play(Plan plan, bool stopAtThreeStars = false, bool policy = false)
    {
        var l = Level;
        if (l is null || l.refused is not null) return Fail(l?.refused ?? "no level controller");
        for (var i = 0; i < 30 && Host.Find(LevelTutorial.LayerName) is not null; i++) Click(LevelTutorial.LayerName + "/bjbtn");
        if (Host.Find(LevelTutorial.LayerName) is not null) return Fail("the tutorial did not close");
        if (Host.Find("choise/OK") is not null)
        {
            foreach (var e in plan.Entrances)
            {
                var selector = Host.Find($"selc/enterseclet{e}(Clone)");
                if (selector is null) return Fail($"no selector for opening {e}");
                H.Click(selector);
                if (selector.GetComponent<Toggle>() is not { IsOn: true }) return Fail($"the selector of opening {e} did not tick");
            }
            Click("choise/OK");
            if (Host.Find("choise/OK") is not null) return Fail("the entrance choice did not close");
        }
        else if (plan.Entrances.Length > 0) return Fail("the level confirmed its entrances itself");
        if (H.TimeScale == 0) return Fail("play did not start");
        var tap = Tap(l, plan);
        if (tap is not null) return Fail(tap);
        return Run(l, stopAtThreeStars, policy ? new Policy(H, l) { Note = PolicyNote } : null);
    }

    private string? Tap(level_init l, Plan plan)
    {
        H.FrameDelta = TapDelta;
        try
        {
            foreach (var (j, n) in plan.Taps)
            {
                var go = l.Transform.Find($"箭头/arrow{j}(Clone)")?.GameObject;
                var a = go is not null && go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).GameObject.GetComponent<arrow>() : null;
                if (go is null || a is null) return $"no arrow at crossing {j}";
                var expected = (a.point + n) % 4;
                for (var k = 0; k < n; k++)
                {
                    H.Click(go);
                    Frames += 2;
                }
                if (a.point != expected) return $"the arrow at crossing {j} did not turn to {expected} (it shows {a.point})";
            }
            return null;
        }
        finally
        {
            H.FrameDelta = _frameDelta;
        }
    }

    private RunResult Run(level_init l, bool stopAtThreeStars, Policy? policy)
    {
        var limit = (int)((Math.Max(l.t_time, 0) + 30) / _frameDelta) + Frames;
        var events = new EventStopper();
        while (Host.Find(Backdrop) is null)
        {
            events.Act(H, l);
            Trace?.Invoke(l);
            if (stopAtThreeStars && l.level_state == 1 && l.level_star == 3) return Result(l, true, 3);
            if (Frames > limit) return Fail("no settlement before the clock should have run out");
            if (Host.Find(Backdrop) is not null) break;
            if (H.TimeScale == 0) return Fail("the game paused with no settlement");
            // A tap runs its own frame; the board is read again before the next.
            if (policy is not null && policy.Act() is var tapped and > 0)
            {
                Frames += tapped;
                continue;
            }
            H.Step();
            Frames++;
        }
        var won = Host.Find(Backdrop + "/success(Clone)") is not null;
        return Result(l, won, won ? l.level_star : 0);
    }

    private RunResult Result(level_init l, bool won, int stars)
    {
        var panel = l.target;
        var now = new int[3];
        var target = new int[3];
        string[] rows = { "pur", "yi", "num" };
        for (var i = 0; i < 3; i++)
        {
            var row = panel?.Transform.Find(rows[i])?.GameObject;
            now[i] = GoalRating.Number(row, "now");
            target[i] = GoalRating.Number(row, "target");
        }
        return new RunResult(won, stars, now, target, Host.Time.Time, Frames, null);
    }

    private RunResult Fail(string problem) =>
        new(false, 0, new int[3], new int[3], Host.Time.Time, Frames, problem + (Log.Errors > 0 ? " | " + Log.Last.Last() : ""));

    private void Click(string path)
    {
        H.Click(path);
        Frames += 2;
    }

    private static int? Number(string name, string prefix)
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var digits = new string(name[prefix.Length..].TakeWhile(char.IsDigit).ToArray());
        return int.TryParse(digits, out var n) ? n : null;
    }

    public void Dispose() => H.Dispose();
}
