// Hands the command line to GameApp and returns its exit code.
return await Townpath.App.GameApp.RunAsync(args);
