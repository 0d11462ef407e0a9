using Townpath.Server;

// dotnet run --project src/Townpath.Server -- --urls http://127.0.0.1:8080 --data DIR [--db sqlite|mysql]
//     [--mysql CONNSTRING] [--mysql-password-file FILE] [--redis HOST:PORT] [--room-capacity N] [--dev]
// dotnet run --project src/Townpath.Server -- mail send --data DIR --to PLAYERID --mail MAILID
if (MailCommand.Handles(args))
{
    return await MailCommand.RunAsync(args, Console.Out, Console.Error, CancellationToken.None);
}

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
