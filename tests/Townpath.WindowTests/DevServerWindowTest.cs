using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Server;

namespace Townpath.WindowTests;

/// <summary>A window test with its own development server embedded on loopback and an HTTP client for the game.</summary>
public abstract class DevServerWindowTest : IAsyncLifetime
{
    private readonly string _data = Directory.CreateTempSubdirectory("townpath-win-").FullName;

    private protected EmbeddedServer Server { get; private set; } = null!;

    private protected HttpGetClient Http { get; private set; } = null!;

    public async Task InitializeAsync()
    {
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
