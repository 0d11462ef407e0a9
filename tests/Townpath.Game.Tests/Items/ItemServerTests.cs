using Townpath.Engine.Platform;
using Townpath.Game.level.items;
using Townpath.Game.Tests.Core;
using Townpath.Server;

namespace Townpath.Game.Tests.Items;

/// <summary>The owned-props column after a sequence of item uses in the level, against the real server embedded on loopback.</summary>
public sealed class ItemServerTests : IAsyncLifetime
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "townpath-items-" + Guid.NewGuid().ToString("N"));
    private EmbeddedServer _server = null!;
    private HttpGetClient _http = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(_data);
        _server = await EmbeddedServer.StartAsync(new ServerOptions { DataDirectory = _data, Development = true, PasswordIterations = 1000 });
        _http = new HttpGetClient(new MemoryLog());
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private void Own(params int[][] props)
    {
        var host = CoreHost.Create(_http, gateway: _server.BaseAddress.ToString());
        var g = CoreHost.Global(host, "levelpick");
        host.Step(0.1f);
        g.selfprop.Clear();
        g.selfprop.AddRange(props);
        g.propset(g.selfprop);
        Assert.False(g.lastsqlfailed);
    }

    [Theory]
    [InlineData(new[] { 4001, 4001, 4003 }, "4001_0,4003_1")]
    [InlineData(new[] { 4003 }, "4001_2,4003_1")]
    public void the_column_holds_the_counts_left_after_the_uses(int[] uses, string expected)
    {
        Own(new[] { 4001, 2 }, new[] { 4003, 2 });
        using var b = new BarHost(_http, _server.BaseAddress.ToString());
        var clock = b.Host.FindWithTag(ItemTags.Clock)!;
        foreach (var id in uses) b.DragOnto(b.Icon(id), clock);
        Assert.Equal(expected, b.Game.getsql("selfhave", 0, "prop"));

        using var next = new BarHost(_http, _server.BaseAddress.ToString());
        var left = expected.Split(',').Select(e => e.Split('_').Select(int.Parse).ToArray()).Where(e => e[1] > 0);
        Assert.Equal(left.Select(e => (e[0], e[1])), next.Bar.Icons().Select(d => (d.id, d.num)));
    }
}
