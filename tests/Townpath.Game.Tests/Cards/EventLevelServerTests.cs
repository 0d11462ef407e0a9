/*
 * Plays level 9 with clicks alone, from the opening choice to the account panel, with the game's
 * services pointed at the embedded server. The sheet is patched so that events fire, and each pass
 * of the main loop looks for runs whose effect has begun and stops them through their popup. Every
 * stop checks that time stands still while the popup is open and that the cost leaves n_pur once.
 * The closing assertions make sure that events really fired and were stopped.
 */
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.content.level;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level.flow;
using Townpath.Game.Tests.Level;
using Townpath.Game.Tests.Support;

namespace Townpath.Game.Tests.Cards;

/// <summary>A level whose buildings fire events, played through the pointer to its settlement against the embedded server.</summary>
public class EventLevelServerTests : DevServerTest
{
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void a_level_with_events_is_played_to_its_settlement_and_stopping_takes_the_stop_cost_once(int seed)
    {
        // All the weight lies on character 2, so each roll gives that character. The tables are
        // declared before the host and are therefore disposed after it.
        using var tables = new LevelTables().Patch(9, ("event_have", "3,5,20"), ("event_pro", "0_0,1_0,2_10000,3_0"), ("time", "60"));
        using var h = new HeadlessHost(new HostOptions { Http = Http, RandomSeed = seed, Log = new MemoryLog(), Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)) });
        // Services, data folders and scene registrations are all in place before the scene loads.
        GameServices.Attach(h.Host, new GameServices(new GameConfig { GatewayAddress = Server.BaseAddress.ToString() }));
        DataFolders.Use(h.Host, tables.Folders);
        LevelContent.Register(h.Host);
        h.Host.Scenes.LoadNow(LevelScene.Name);
        var g = GlobalObject.Find(h.Host) ?? h.Host.Find(GlobalObject.Name)!.GetComponent<game>()!;
        // Set between the load and the first step, so the level number is there before any frame
        // runs.
        g.level_id = 9;
        h.FrameDelta = 0.05f;
        h.Step();
        if (h.Host.Find("wordnow") is { } tutorial) h.Host.Destroy(tutorial);
        h.Step();
        var choice = h.Host.FindObjectOfType<seenter>()!;
        // Ticks exactly as many entries as the choice asks for; the time scale of 1 after OK shows
        // that play has begun.
        foreach (var t in choice.GetComponentsInChildren<Toggle>().Take(choice.need)) h.Click(t.GameObject);
        h.Click("choise/OK");
        Assert.Equal(1, h.TimeScale);

        var level = h.Host.Find(eventcard.ControllerPath)!.GetComponent<Townpath.Game.level.level_init>()!;
        var stopped = new List<EventRun>();
        var fired = 0;
        // At 0.05 seconds a frame, 4000 passes cover at most 200 seconds of play, so a level that
        // never settles ends in a failed assertion and not in an endless loop.
        for (var i = 0; i < 4000 && h.Host.Find("全局面板/account(Clone)") is null; i++)
        {
            var runs = h.Host.Find("Canvasjianzhu/背景板/关卡/建筑")!.GetComponentsInChildren<Townpath.Game.level.jianzhupz>(includeInactive: true).SelectMany(p => p.Runs).ToList();
            fired = runs.Count;
            // The filter is evaluated lazily, so each run is judged after the earlier ones were
            // handled. A run whose Cost is set has already been through the stop dialog and is not
            // picked again.
            foreach (var run in runs.Where(r => r.Effect is not null && !r.Ended && r.Cost is null && EngineObjectAlive(r)))
            {
                // Tops up n_pur so the stop cost can be paid; the balance is read only after this.
                level.n_pur = Math.Max(level.n_pur, 100);
                h.Click(run.Tip!);
                Assert.Equal(0, h.TimeScale);
                var pur = level.n_pur;
                h.Click(run.Popup!.Transform.Find("btn/stop")!.GameObject);
                h.Click(run.Popup!.Transform.Find("resneed/ok")!.GameObject);
                // The second click must not charge again, which the exact balance below would
                // reveal.
                h.Click(run.Popup!.Transform.Find("resneed/ok")!.GameObject);
                Assert.True(run.Cost!.Paid);
                // Only rows of kind 1 are paid from n_pur, so other kinds are left out of the sum.
                Assert.Equal(pur - run.Cost.Rows.Where(r => r.Token.Kind == 1).Sum(r => r.Payable), level.n_pur);
                h.Click(run.Popup!.Transform.Find("bjb")!.GameObject);
                Assert.Equal(1, h.TimeScale);
                stopped.Add(run);
            }
            h.Step();
        }
        Assert.NotNull(h.Host.Find("全局面板/account(Clone)"));
        // Without these two checks the test would pass on a level in which no event fired or none
        // was stopped.
        Assert.True(fired > 0);
        Assert.NotEmpty(stopped);
        Assert.All(stopped, r => Assert.True(r.Effect!.Stopped));
        Assert.DoesNotContain(((MemoryLog)h.Host.Log).Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.True(h.Host.Find("全局面板/account(Clone)/success(Clone)") is not null || h.Host.Find("全局面板/account(Clone)/fail(Clone)") is not null);
        Assert.False(g.lastsqlfailed);
    }

    /// <summary>
    /// The pattern fails for a null tip as well as for a destroyed one; neither can be clicked.
    /// </summary>
    private static bool EngineObjectAlive(EventRun r) => r.Tip is { IsDestroyed: false };
}
