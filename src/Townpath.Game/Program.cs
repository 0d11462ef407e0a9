// Passes the command-line arguments to GameApp.RunAsync and exits with its awaited result.
return await Townpath.Game.GameApp.RunAsync(args);
