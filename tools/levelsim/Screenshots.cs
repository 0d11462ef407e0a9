using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.level;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.LevelSim;

/// <summary>
/// Pictures of a level played by a plan in a real window (run under a display, e.g. xvfb-run): the entrance
/// choice before and after ticking, play after 20 s, and the settlement panel. The window version of the
/// simulated player ticks the selectors' toggles and confirms with the method "确定" calls, and turns arrows with
/// their tap operation, since a window takes no scripted pointer.
/// </summary>
public static class Screenshots
{
    public static string Take(string folder, LevelKey key, Plan plan, string prefix)
    {
        Directory.CreateDirectory(folder);
        using var backend = new RaylibBackend(new RaylibBackendOptions { Title = "levelsim", WindowWidth = 1920, WindowHeight = 1080, VSync = false, DrawToWindow = false });
        using var host = HeadlessDefaults.NewHost(new HostOptions
        {
            Backend = backend,
            RandomSeed = plan.Seed,
            Log = new QuietLog(),
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        DataFolders.Use(host, new DataFolders(AppContext.BaseDirectory, Directory.CreateTempSubdirectory("levelsim-shot-").FullName));
        LevelContent.Register(host);
        host.Scenes.LoadNow(LevelScene.Name);
        var g = host.Find(GlobalObject.Name)!.GetComponent<game>()!;
        g.level_id = key.Id;
        g.daylevel = key.Daily;
        void Frames(int n, float delta = 1f / 60f)
        {
            for (var i = 0; i < n; i++) host.Step(delta);
        }
        void Save(string name) => backend.SaveScreenshot(Path.Combine(folder, $"{prefix}-{name}.png"));

        Frames(10);
        while (host.Find(LevelTutorial.LayerName + "/bjbtn")?.GetComponent<Button>() is { } next)
        {
            Save("tutorial");
            next.OnClick.Invoke();
            Frames(2);
        }
        Save("choice");
        var choice = host.FindObjectOfType<seenter>();
        var selectors = host.Find("Canvass/selc")?.Transform.Children.Where(c => !c.IsDestroyed).Select(c => c.GameObject.GetComponent<Toggle>()).ToList() ?? new();
        if (plan.Entrances.Length == 0)
            foreach (var t in selectors.Take(choice?.need ?? 0)) t!.IsOn = true;
        foreach (var e in plan.Entrances)
            if (host.Find($"selc/enterseclet{e}(Clone)")?.GetComponent<Toggle>() is { } t) t.IsOn = true;
        Frames(5);
        Save("choice-ticked");
        choice?.FOK(0);
        var l = host.Find(BuildingVisit.ControllerPath)!.GetComponent<level_init>()!;
        foreach (var (j, n) in plan.Taps)
            for (var k = 0; k < n; k++)
                l.Transform.Find($"箭头/arrow{j}(Clone)")?.GetChild(0).GameObject.GetComponent<arrow>()?.changepoint();
        while (host.Time.Time < 20) Frames(1, 0.25f);
        Frames(3);
        Save("play");
        EventShots(host, Frames, Save);
        for (var i = 0; i < 4000 && host.Find(LevelRun.Backdrop) is null; i++) Frames(1, 0.25f);
        Frames(30);
        var outcome = host.Find(LevelRun.Backdrop + "/success(Clone)") is not null ? "success" : "fail";
        Save(outcome);
        return outcome;
    }

    /// <summary>The first building event of the play once its marquee runs: the tip, its popup and the stop-cost panel.</summary>
    private static void EventShots(EngineHost host, Action<int, float> frames, Action<string> save)
    {
        Townpath.Game.cards.EventRun? run = null;
        for (var i = 0; i < 2000 && run is null && host.Find(LevelRun.Backdrop) is null; i++)
        {
            frames(1, 0.05f);
            run = host.FindObjectsOfType<jianzhupz>().SelectMany(p => p.Runs).FirstOrDefault(r => r.Effect is not null && !r.Ended);
        }
        if (run is null) return;
        frames(10, 0.05f);
        save("event-tip");
        run.Click();
        frames(2, 1f / 60f);
        save("event-popup");
        if (run.Popup is not { } popup) return;
        Townpath.Game.cards.StopCost.Open(run, popup);
        frames(2, 1f / 60f);
        save("event-stop");
        Townpath.Game.cards.EventPopup.Close(host, popup);
    }
}
