// Benchmarks: `dotnet run -c Release --project tests/Townpath.Benchmarks -- <name>`.
switch (args.FirstOrDefault())
{
    case "all":
        // The range args[1..] drops the benchmark's name, so the callee sees just its own options;
        // with no options it is an empty array, not an error.
        await Townpath.Benchmarks.Report.AllBenchmarks.RunAsync(args[1..]);
        break;
    case "server-rank":
        await Townpath.Benchmarks.Server.RankBenchmark.RunAsync();
        break;
    case "server-gateway":
        // The duration defaults to 3 seconds, and text that is not a number throws before the
        // benchmark starts.
        await Townpath.Benchmarks.Server.GatewayBenchmark.RunAsync(TimeSpan.FromSeconds(args.Length > 1 ? double.Parse(args[1]) : 3));
        break;
    case "server-rooms":
        // Arguments are positional: "server-rooms 100,250 5" gives the counts [100, 250] for 5
        // seconds, so a duration can be given only after a list of counts.
        await Townpath.Benchmarks.Server.RoomBenchmark.RunAsync(
            args.Length > 1 ? args[1].Split(',').Select(int.Parse).ToArray() : [100, 250, 500, 1000],
            TimeSpan.FromSeconds(args.Length > 2 ? double.Parse(args[2]) : 10));
        break;
    case "engine-frame":
        Townpath.Benchmarks.Engine.PhysicsFrameBench.Run();
        break;
    case "draw-throughput":
        Townpath.Benchmarks.Rendering.DrawThroughputBenchmark.Run(args[1..]);
        break;
    case "level-solve":
        Townpath.Benchmarks.LevelFlow.LevelSolveBenchmark.Run(args[1..]);
        break;
    case "cold-start-raw":
        // ColdStartBenchmark.Run starts this program again with the literal argument
        // "cold-start-raw", so renaming this case means changing that call too.
        Townpath.Benchmarks.Rendering.ColdStartBenchmark.RunRaw();
        break;
    case "cold-start":
        Townpath.Benchmarks.Rendering.ColdStartBenchmark.Run(args[1..]);
        break;
    case "level-sim":
        Townpath.Benchmarks.Level.LevelSimBenchmark.Run(args[1..]);
        break;
    case "micro":
        Townpath.Benchmarks.Micro.MicroBenchmarks.Run(args[1..]);
        break;
    case "level-fps":
        Townpath.Benchmarks.Level.LevelFpsBenchmark.Run(args[1..]);
        break;
    // Running without arguments also lands here, because FirstOrDefault then returns null, which
    // matches no case.
    default:
        Console.WriteLine("benchmarks: all [folder], micro [filter], engine-frame, server-rank, server-gateway [seconds], server-rooms [rooms,rooms,...] [seconds], draw-throughput, cold-start [--app DIR] [--rounds N], level-sim [steps] [rounds] [walkers], level-fps [seconds] [rounds], level-solve [threads] [runs] (window ones under xvfb-run -a)");
        break;
}
