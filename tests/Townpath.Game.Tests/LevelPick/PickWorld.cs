using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.level.pick;
using Townpath.Game.Tests.Core;
using Townpath.Game.Tests.Data;
using Townpath.Game.Tests.Support;
using Townpath.Server;

namespace Townpath.Game.Tests.LevelPick;

/// <summary>
/// The scene "levelpick" in a headless host against the real embedded server (development account), over a copy of
/// the shipped tables that a test may replace sheet by sheet. Toast, loading and advert templates are minimal
/// stand-ins; "new canvas level" is an empty stand-in scene.
/// </summary>
internal sealed class PickWorld : SceneWorld
{
    public static readonly DateTime Today = new(2026, 5, 2, 10, 0, 0);
    public const string Board = "Canvas/背景板";
    public const string Content = Board + "/选关/S/V/C";

    private readonly bool _levelScene;

    private PickWorld(bool levelScene) : base("pick", Today) => _levelScene = levelScene;

    public static async Task<PickWorld> StartAsync(bool levelScene = true, int seed = 1)
    {
        var w = new PickWorld(levelScene);
        await w.StartWorldAsync(seed);
        w.Set("power", "power_time_start", Today.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        return w;
    }

    protected override void Register(EngineHost host)
    {
        LevelPickScene.Register(host);
        StandIns(host, _levelScene);
    }

    private static void StandIns(EngineHost host, bool levelScene)
    {
        host.Resources.RegisterTemplate("event/desnotice", h =>
        {
            var t = h.CreateTemplate("desnotice");
            h.CreateObject("text", t.Transform).AddComponent<Label>();
            return t;
        });
        host.Resources.RegisterTemplate("ui/loadbjb", h =>
        {
            var t = h.CreateTemplate("loadbjb");
            h.CreateObject("Text", t.Transform).AddComponent<Label>();
            return t;
        });
        host.Resources.RegisterTemplate("levelpick/ggmb", h =>
        {
            var t = h.CreateTemplate("ggmb");
            h.CreateObject("bjb", t.Transform).AddComponent<Button>();
            h.CreateObject("ad", t.Transform).AddComponent<Button>();
            return t;
        });
        if (levelScene) host.Scenes.Register(PickTexts.LevelScene, h => h.CreateObject("关卡替身"));
    }

    /// <summary>Marks the first <paramref name="n"/> levels passed (the function bar unlocks by their count).</summary>
    public void PassLevels(int n) => Set("selflevel", "level", n == 0 ? "0" : string.Join(",", Enumerable.Repeat("1", n)));

    /// <summary>A 关卡表 of the shipped columns holding the first row's content under each of <paramref name="ids"/>.</summary>
    public void Levels(params string[] ids) => LevelsWith("", "", ids);

    /// <summary>As <see cref="Levels"/>, with <paramref name="column"/> of every row set to <paramref name="value"/>.</summary>
    public void LevelsWith(string column, string value, params string[] ids)
    {
        var shipped = jsontogame.ReadTable(new DataFolders(AppContext.BaseDirectory, Scratch("copy")), "关卡表", null);
        var columns = shipped.GetLength(1);
        string[] Row(int r) => Enumerable.Range(0, columns).Select(c => shipped[r, c]).ToArray();
        var rows = new List<string[]> { Row(0), Row(1) };
        foreach (var id in ids)
        {
            var row = Row(2);
            row[0] = id;
            for (var c = 0; c < columns; c++)
                if (shipped[0, c] == column) row[c] = value;
            rows.Add(row);
        }
        Sheet("关卡表", rows.ToArray());
    }

    public void Open()
    {
        Host.Scenes.LoadNow(LevelPickScene.Name);
        Headless.Step();
    }

    public Transform Tiles => Headless.Find(Content).Transform;

    public GameObject Tile(int l) => Tiles.GetChild(l).GameObject;

    public static string TextOf(GameObject? go) => Townpath.Game.core.display.UiText.Get(go);
}
