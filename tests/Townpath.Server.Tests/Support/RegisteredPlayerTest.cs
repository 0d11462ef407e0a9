namespace Townpath.Server.Tests;

/// <summary>A test class with its own server and one player registered and logged in through the gateway.</summary>
public abstract class RegisteredPlayerTest : IAsyncLifetime
{
    private readonly string _name;
    private readonly string _password;

    private protected RegisteredPlayerTest(string name, string password)
    {
        _name = name;
        _password = password;
    }

    private protected TestServer Server { get; private set; } = null!;

    private protected GameClient Client { get; private set; } = null!;

    protected long Id { get; private set; }

    public async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync();
        Client = Server.NewClient();
        Id = await Client.Register(_name, _password);
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
    }
}
