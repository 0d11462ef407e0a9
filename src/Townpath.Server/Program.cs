using Townpath.Server;

// dotnet run --project src/Townpath.Server -- --urls http://127.0.0.1:8080 --data DIR [--db sqlite|mysql]
//     [--mysql CONNSTRING] [--mysql-password-file FILE] [--dev]
WebApplication app;
try
{
    var (options, hostArgs) = ServerOptions.FromArgs(args);
    options.RefuseDevelopmentCredentials = true;
    app = await ServerApp.BuildAsync(options, hostArgs, CancellationToken.None);
    if (!hostArgs.Contains("--urls") && Environment.GetEnvironmentVariable("ASPNETCORE_URLS") is null)
    {
        app.Urls.Add("http://127.0.0.1:8080");
    }
}
catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
{
    Console.Error.WriteLine("townpath server: " + e.Message);
    return 2;
}

await app.RunAsync();
return 0;
