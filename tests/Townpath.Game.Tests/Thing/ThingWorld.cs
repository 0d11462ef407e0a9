using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.content.thing;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.Tests.Core;
using Townpath.Game.Tests.Data;
using Townpath.Game.Tests.Support;
using Townpath.Server;

namespace Townpath.Game.Tests.Thing;

/// <summary>
/// Scene "thing" as the game ships it, in a headless host against the embedded server (development account), over a
/// copy of the shipped tables that a test may replace sheet by sheet. "levelpick" is an empty stand-in scene.
/// </summary>
internal sealed class ThingWorld : SceneWorld
{
    /// <summary>A Saturday (weekday 6).</summary>
    public static readonly DateTime Saturday = new(2026, 5, 2, 10, 0, 0);
    public const string Shop = "Canvas/背景板/商店面板";
    public const string Bag = "Canvas/背景板/背包面板";
    public const string Sell = Shop + "/sell";
    public const string Use = Bag + "/use";

    private ThingWorld(DateTime today) : base("thing", today)
    {
    }

    public static async Task<ThingWorld> StartAsync(int seed = 1, DateTime? today = null)
    {
        var w = new ThingWorld(today ?? Saturday);
        await w.StartWorldAsync(seed);
        w.Set("power", "power_time_start", w.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        return w;
    }

    protected override void Register(EngineHost host)
    {
        CoreContent.Register(host);
        ThingSceneBuilder.Register(host);
        host.Scenes.Register("levelpick", h => h.CreateObject("选关替身"));
    }

    /// <summary>Loads the scene for the shop ("shop") or the bag ("thing") and lets it start.</summary>
    public void Open(string mb)
    {
        Host.Scenes.LoadNow(ThingSceneBuilder.Name);
        Global.mb = mb;
        Headless.Step();
        Headless.Step();
    }

    public Transform Tiles(string panel) => Headless.Find(panel + "/broad/S/V/C").Transform;

    public List<Transform> AliveTiles(string panel) => Tiles(panel).Children.Where(c => EngineObject.IsAlive(c.GameObject)).ToList();

    /// <summary>The tile whose "name" text is <paramref name="name"/>.</summary>
    public GameObject TileNamed(string panel, string name) =>
        AliveTiles(panel).First(t => Townpath.Game.core.display.UiText.Get(t.Find("name")?.GameObject) == name).GameObject;

    /// <summary>The texts of every toast on screen.</summary>
    public List<string> Toasts() => Host.FindObjectsOfType<Label>()
        .Where(l => l.Transform.Parent?.Parent?.Name == "desnotice(Clone)").Select(l => l.Text).ToList();

    /// <summary>Clicks a full-screen backdrop near its top-left corner, off the card it frames.</summary>
    public void ClickBackdrop(string path)
    {
        var r = Headless.ScreenRectOf(path);
        Headless.Click(new System.Numerics.Vector2(r.X + 20, r.Y + 20));
    }

    /// <summary>Types <paramref name="text"/> into the quantity field of a dialog, replacing what it holds.</summary>
    public void TypeQuantity(string dialog, string text)
    {
        var field = Headless.Find(dialog + "/btn/num");
        Headless.Click(field);
        field.GetComponent<InputField>()!.SelectAll();
        Headless.Type(text);
        Headless.Step();
    }
}
