using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.cards.book;
using Townpath.Game.cards.pool;
using Townpath.Game.content.cards;
using Townpath.Game.content.core;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.Tests.Core;
using Townpath.Game.Tests.Data;
using Townpath.Game.Tests.LevelPick;
using Townpath.Game.Tests.Support;
using Townpath.Server;

namespace Townpath.Game.Tests.Cards;

/// <summary>
/// The shipped scene "getcard" in a headless host against the real embedded server (development account), with the
/// shipped tables (a test may replace a sheet) and the core templates; "levelpick" is a stand-in that counts its loads.
/// </summary>
internal sealed class CardWorld : SceneWorld
{
    public const string Board = "Canvas/背景板";
    public const string Pool = Board + "/卡池面板";
    public const string Draw = Board + "/抽卡面板";
    public const string Book = Board + "/图鉴面板";
    public const string Detail = Board + "/图鉴详情面板";
    public const string Synthesis = Board + "/合成面板";

    private CardWorld() : base("cards", new DateTime(2026, 5, 2, 10, 0, 0))
    {
    }

    public int LevelPickLoads { get; private set; }

    public static async Task<CardWorld> StartAsync(int seed = 1)
    {
        var w = new CardWorld();
        await w.StartWorldAsync(seed);
        return w;
    }

    protected override void Register(EngineHost host)
    {
        CoreContent.Register(host);
        CardScene.Register(host);
        host.Scenes.Register("levelpick", h =>
        {
            LevelPickLoads++;
            h.CreateObject("选关替身");
        });
    }

    public void Coins(int coins) => Set("user", "coin", coins.ToString(CultureInfo.InvariantCulture));

    /// <summary>The rows of a sheet as the scene would read it now (row 0 the keys).</summary>
    public string[][] Rows(string sheet)
    {
        var copy = Directory.CreateTempSubdirectory("townpath-cards-read-").FullName;
        var grid = jsontogame.ReadTable(new DataFolders(Folders.ReadOnlyRoot, copy), sheet, null);
        return Enumerable.Range(0, grid.GetLength(0)).Select(r => Enumerable.Range(0, grid.GetLength(1)).Select(c => grid[r, c]).ToArray()).ToArray();
    }

    /// <summary>Keeps only the cards <paramref name="ids"/> in 事件卡表 and 事件星级表.</summary>
    public void OnlyCards(params int[] ids)
    {
        var keep = ids.Select(i => i.ToString(CultureInfo.InvariantCulture)).ToHashSet();
        foreach (var sheet in new[] { "事件卡表", "事件星级表" })
        {
            var rows = Rows(sheet);
            Sheet(sheet, [rows[0], rows[1], .. rows.Skip(2).Where(r => keep.Contains(r[0]))]);
        }
    }

    /// <summary>Sets <paramref name="column"/> of the 事件星级表 row of (<paramref name="id"/>, <paramref name="level"/>).</summary>
    public void Star(int id, int level, string column, string value)
    {
        var rows = Rows("事件星级表");
        int c = Array.IndexOf(rows[0], column), l = Array.IndexOf(rows[0], "event_level");
        foreach (var r in rows.Skip(2))
            if (r[0] == id.ToString(CultureInfo.InvariantCulture) && r[l] == level.ToString(CultureInfo.InvariantCulture)) r[c] = value;
        Sheet("事件星级表", rows);
    }

    /// <summary>Opens the scene with <c>game.mb</c> = <paramref name="mb"/> carried over from an earlier scene.</summary>
    public void Open(string? mb)
    {
        Host.Scenes.LoadNow(CardScene.Name);
        Headless.Step();
        var g = Global;
        g.mb = mb;
        Host.DontDestroyOnLoad(g.GameObject);
        Host.Scenes.LoadNow(CardScene.Name);
        Headless.Step();
        Headless.Step();
    }

    public Wildcard Wildcard => Host.FindObjectsOfType<Wildcard>(includeInactive: true).Single();

    public cardbook Cardbook => Host.FindObjectsOfType<cardbook>(includeInactive: true).Single();

    public bool Shown(string path) => Host.Find(path) is not null;

    /// <summary>The texts of the toasts now shown anywhere.</summary>
    public string[] Toasts() => Host.FindObjectsOfType<Townpath.Game.content.core.ToastBubble>()
        .Select(t => Townpath.Game.core.display.UiText.Get(t.GameObject)).ToArray();

    public string[] Errors => Log.Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToArray();

    /// <summary>Opens pool <paramref name="id"/> from the pool list by its tile.</summary>
    public void OpenPool(int id)
    {
        Headless.Click(Pool + "/Viewport/Contentw/pool" + id.ToString(CultureInfo.InvariantCulture) + "/icon");
        Headless.Step();
    }
}
