/*
 * Drives small UI components through a headless engine host: a scene is built in code, loaded,
 * stepped one frame, then clicked or inspected. The scene tests go through Host, which returns a
 * running host that the caller must dispose. The Excel1 tests take their expected names from
 * FromJson, so the workbook is checked against the JSON building table instead of against names
 * typed into the tests.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.core.ui;
using Townpath.Game.core.ui.HotFixDll.Brelvane.ResourcesTool;

namespace Townpath.Game.Tests.Ui;

public sealed class TestComponentTests
{
    private static HeadlessHost Host(Action<EngineWorld> build, string? assets = null)
    {
        // Without an explicit folder the assets come from beside the test binaries; passing
        // another one is how a test makes the workbook missing.
        var h = new HeadlessHost(new HostOptions { Log = new MemoryLog(), AssetsRoot = assets ?? Path.Combine(AppContext.BaseDirectory, "assets") });
        h.Host.Scenes.Register("t", build);
        // Registered in advance so that a click which loads this scene by name finds it; it holds
        // a single object and no Canvas.
        h.Host.Scenes.Register("new canvas level", e => e.CreateObject("关卡"));
        h.Host.Scenes.LoadNow("t");
        h.Step();
        return h;
    }

    [Fact]
    public void GloKeepsAaaaAndLoadsTheLevelScene()
    {
        using var h = Host(e =>
        {
            SceneBits.Camera(e);
            var canvas = SceneBits.Canvas(e);
            var b = e.CreateObject("按钮", canvas.Transform);
            b.Transform.Size = new System.Numerics.Vector2(200, 100);
            b.AddComponent<Image>();
            b.AddComponent<Button>();
            b.AddComponent<glo>();
            // A root object outside the Canvas. After the scene change it must still be found
            // while the Canvas is gone.
            e.CreateObject("aaaa");
        });
        h.Click("Canvas/按钮");
        h.Step();
        Assert.Equal("new canvas level", h.Host.Scenes.ActiveScene.Name);
        Assert.NotNull(h.Host.Find("aaaa"));
        Assert.Null(h.Host.Find("Canvas"));
    }

    [Fact]
    public void HelloShowsItsLabelScreenSized()
    {
        using var h = Host(e => SceneBits.Canvas(e).AddComponent<hello>());
        var label = h.Find("Canvas/hello").GetComponent<Label>()!;
        Assert.Equal(("啊啊啊啊", 100), (label.Text, label.FontSize));
        Assert.Equal(new System.Numerics.Vector2(1920, 1080), label.Transform.Size);
        var rect = h.ScreenRectOf("Canvas/hello");
        Assert.Equal((10f, 10f), (rect.X, rect.Y));
    }

    [Fact]
    public void CsDoesNothing()
    {
        using var h = Host(e => e.CreateObject("cs").AddComponent<cs>());
        h.Find("cs").GetComponent<cs>()!.OnStartButtonClick();
        // The one root is the "cs" object itself, so the click handler created nothing beside it.
        Assert.Single(h.Host.AllRoots());
    }

    [Fact]
    public void Excel1ReadsTheTemplateNameOfBuildingType5FromTheShippedWorkbook()
    {
        using var h = Host(e => e.CreateObject("表").AddComponent<Excel1>());
        var excel = h.Find("表").GetComponent<Excel1>()!;
        Assert.True(File.Exists(excel.PathOf(Excel1.Workbook)));
        // The name of id 5 is there before jianzhu is called, so the component reads it by itself
        // while Host loads and steps the scene.
        Assert.Equal(FromJson(5), excel.modelna);
        excel.jianzhu(1);
        Assert.Equal(FromJson(1), excel.modelna);
        // An id with no row leaves the previous name, here that of id 1.
        excel.jianzhu(999);
        Assert.Equal(FromJson(1), excel.modelna);
    }

    [Fact]
    public void Excel1WithoutTheWorkbookLogsAndKeepsItsName()
    {
        using var h = Host(e => e.CreateObject("表").AddComponent<Excel1>(), assets: Path.GetTempPath());
        Assert.Equal("", h.Find("表").GetComponent<Excel1>()!.modelna);
        Assert.Contains(((MemoryLog)h.Host.Log).Lines, l => l.Contains("not read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("5", true)]
    [InlineData("-12", true)]
    [InlineData("5a", false)]
    [InlineData("", false)]
    [InlineData("2.5", false)]
    public void IsNumbericTellsIntegers(string text, bool integer) => Assert.Equal(integer, Excel1.IsNumberic(text));

    /// <summary>Column "pre" of the JSON table's row with id <paramref name="id"/>.</summary>
    private static string FromJson(int id)
    {
        var t = core.data.jsontogame.ReadTable(new core.data.DataFolders(AppContext.BaseDirectory, Path.GetTempPath()), "建筑类型表", null);
        // Row 0 holds the column names and data starts at row 2, with the id in column 0. If an id
        // occurs twice the last row wins; an id without a row throws.
        var pre = Enumerable.Range(0, t.GetLength(1)).First(c => t[0, c] == "pre");
        return Enumerable.Range(2, t.GetLength(0) - 2).Where(r => t[r, 0] == id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Select(r => t[r, pre]).Last();
    }
}
