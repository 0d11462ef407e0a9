using Townpath.Server;

// dotnet run --project src/Townpath.Server -- --urls http://127.0.0.1:8080 --data DIR [--db sqlite|mysql] [--mysql CONNSTRING] [--dev]
var (options, hostArgs) = ServerOptions.FromArgs(args);
var app = await ServerApp.BuildAsync(options, hostArgs, CancellationToken.None);
if (!hostArgs.Contains("--urls") && Environment.GetEnvironmentVariable("ASPNETCORE_URLS") is null)
{
    app.Urls.Add("http://127.0.0.1:8080");
}

await app.RunAsync();
