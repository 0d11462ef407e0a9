using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.cards;
using Townpath.Game.cards.active;
using Townpath.Game.level;
using Townpath.Game.level.flow;
using Townpath.Game.Tests.Level;
using Townpath.Game.Tests.LevelFlow;

namespace Townpath.Game.Tests.ActiveCards;

/// <summary>
/// The shipped level scene with owned event cards {id, star level, count}, played through the pointer: the chooser
/// "主动卡", its tiles, the selection panel's toggles and its "sok".
/// </summary>
internal sealed class ActiveScene : IDisposable
{
    public const string PanelPath = "dxbjb(Clone)";

    public ActiveScene(string owned, int level = 9, int seed = 7, float frame = 0.02f, Action<LevelTables>? patch = null)
    {
        var tables = new LevelTables();
        patch?.Invoke(tables);
        Flow = new FlowScene(l => l.t_time = 300, levelId: level, seed: seed, tables: tables, before: g =>
        {
            foreach (var e in owned.Split(',', StringSplitOptions.RemoveEmptyEntries))
                g.selfeventcard.Add(e.Split('-', '_').Select(int.Parse).ToArray());
        });
        Flow.Headless.FrameDelta = frame;
        Flow.StartPlay();
        Flow.Headless.Step();
    }

    public FlowScene Flow { get; }
    public HeadlessHost H => Flow.Headless;
    public EngineHost Host => Flow.Host;
    public level_init Level => Flow.Controller;
    public seenter Choice => Host.FindObjectOfType<seenter>()!;
    public eventcard Cards => Host.Find("Canvasevent")!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<eventcard>()!;

    public GameObject? Chooser => Choice.Transform.Find("zdsjk")?.GameObject;
    public GameObject? Panel => Host.Find(PanelPath);

    public IEnumerable<GameObject> Walkers =>
        Host.Find("Canvas/背景板/人物")!.Transform.Children.Select(c => c.GameObject).Where(g => !g.IsDestroyed);

    public IEnumerable<GameObject> Buildings =>
        Host.Find("Canvasjianzhu/背景板/关卡/建筑")!.Transform.Children.Select(c => c.GameObject).Where(g => !g.IsDestroyed);

    public IEnumerable<GameObject> Arrows =>
        Level.Transform.Find("箭头")!.Children.Select(c => c.GameObject).Where(g => !g.IsDestroyed && !g.Name.Contains("zero"));

    public static int TypeOf(GameObject arrowObject) => arrowObject.GetComponentInChildren<arrow>(includeInactive: true)!.type;

    /// <summary>The tile names "id,level" of the open chooser, in display order.</summary>
    public List<string> Tiles => Host.Find("zdsjk/V/C")!.Transform.Children.Where(c => !c.IsDestroyed).Select(c => c.Name).ToList();

    public void Open() => H.Click("Main/功能组/主动卡");

    /// <summary>A click on the chooser's backdrop, beside its panel.</summary>
    public void Backdrop()
    {
        var r = H.ScreenRectOf(Host.Find("zdsjk/bjb")!);
        H.Click(new System.Numerics.Vector2(r.X + 10, r.Y + 10));
    }

    /// <summary>Opens the chooser and clicks the tile of (id, level).</summary>
    public void Play(int id, int level)
    {
        Open();
        H.Click(Host.Find("zdsjk/V/C/" + id + "," + level + "/di")!);
    }

    public List<Toggle> Toggles =>
        Panel?.Transform.Find("selcbjb")!.Children.Where(c => !c.IsDestroyed).Select(c => c.GameObject.GetComponent<Toggle>()!).ToList() ?? new();

    public Selection Selection => Cards.Selection!;

    /// <summary>Clicks the toggle of candidate <paramref name="i"/> (in panel order) and checks that it turned.</summary>
    public void Tick(int i)
    {
        var t = Toggles[i];
        var was = t.IsOn;
        H.Click(t.GameObject);
        Assert.NotEqual(was, t.IsOn);
    }

    /// <summary>A candidate whose toggle no later toggle covers, so the pointer reaches it.</summary>
    public int Clear(Func<GameObject, bool>? where = null)
    {
        var toggles = Toggles;
        for (var i = 0; i < toggles.Count; i++)
        {
            if (where is not null && !where(Selection.dxj[i])) continue;
            var p = toggles[i].Transform.LocalPosition;
            if (toggles.Skip(i + 1).All(o => Math.Abs(o.Transform.LocalPosition.X - p.X) > 100 || Math.Abs(o.Transform.LocalPosition.Y - p.Y) > 100))
                return i;
        }
        throw new InvalidOperationException("no toggle the pointer can reach");
    }

    public void Confirm() => H.Click(Host.Find(PanelPath + "/sok")!);

    public string Fail => Townpath.Game.core.display.UiText.Get(Host.Find(PanelPath + "/fail/Text"));

    /// <summary>Steps until <paramref name="until"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public void StepUntil(Func<bool> until, float seconds = 120)
    {
        for (var t = 0f; t < seconds && !until(); t += H.FrameDelta) H.Step();
        Assert.True(until(), "the awaited state did not come");
    }

    /// <summary>Steps <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += H.FrameDelta) H.Step();
    }

    public bool Toasted(string text) => Host.FindObjectsOfType<Label>().Any(l => l.Text == text);

    public void Dispose() => Flow.Dispose();
}
