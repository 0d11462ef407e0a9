// Benchmarks: `dotnet run -c Release --project tests/Townpath.Benchmarks -- <name>`.
Console.WriteLine("benchmarks: none registered yet");
