using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.cards;
using Townpath.Game.level;
using Townpath.Game.Tests.Level;

namespace Townpath.Game.Tests.Cards;

/// <summary>The shipped level scene with one ordinary level patched to fire the given cards: every roll gives character <c>k</c>.</summary>
internal sealed class EventScene : IDisposable
{
    public EventScene(string cards, int character = 1, int level = 9, int seed = 7, float frame = 0.02f, Action<LevelTables>? patch = null,
        string? weights = null)
    {
        weights ??= string.Join(",", Enumerable.Range(0, 4).Select(k => k + "_" + (k == character ? 10000 : 0)));
        Tables = new LevelTables().Patch(level, ("event_have", cards), ("event_pro", weights));
        patch?.Invoke(Tables);
        L = new LevelHost(level, Tables, seed);
        L.H.FrameDelta = frame;
    }

    public LevelTables Tables { get; }
    public LevelHost L { get; }
    public EngineHost Host => L.Host;

    public IEnumerable<jianzhupz> Points => L.Sites().SelectMany(s => s.GetComponentsInChildren<jianzhupz>(includeInactive: true));

    public IEnumerable<EventRun> Runs => Points.SelectMany(p => p.Runs);

    /// <summary>Steps until an event has fired (at most <paramref name="seconds"/> of game time).</summary>
    public EventRun FirstRun(float seconds = 120)
    {
        for (var t = 0f; t < seconds; t += L.H.FrameDelta)
        {
            if (Runs.FirstOrDefault() is { } run) return run;
            L.H.Step();
        }
        throw new InvalidOperationException("no event fired");
    }

    /// <summary>Steps until the run's marquee has started (its effect applied).</summary>
    public void UntilMarquee(EventRun run)
    {
        for (var i = 0; i < 10000 && run.Effect is null && !run.Ended; i++) L.H.Step();
    }

    public void Dispose()
    {
        L.Dispose();
        Tables.Dispose();
    }
}
