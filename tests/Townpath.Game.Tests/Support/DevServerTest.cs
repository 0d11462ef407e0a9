using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Server;

namespace Townpath.Game.Tests.Support;

/// <summary>
/// A test class with its own server embedded on loopback in development mode (a request without a session acts as
/// the development account) and an HTTP client that keeps the server's cookies; both go away with the class instance.
/// </summary>
public abstract class DevServerTest : IAsyncLifetime
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "townpath-dev-" + Guid.NewGuid().ToString("N"));

    protected EmbeddedServer Server { get; private set; } = null!;

    protected HttpGetClient Http { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(_data);
        Server = await EmbeddedServer.StartAsync(new ServerOptions { DataDirectory = _data, Development = true, PasswordIterations = 1000 });
        Http = new HttpGetClient(new MemoryLog());
    }

    public async Task DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }
}
