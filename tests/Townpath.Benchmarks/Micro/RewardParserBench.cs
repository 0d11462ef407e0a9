using BenchmarkDotNet.Attributes;
using Townpath.Game.level.flow;

namespace Townpath.Benchmarks.Micro;

/// <summary>Parsing a level's reward string. Anchor: splitting the same text at its separators, the least a parser does.</summary>
[MemoryDiagnoser]
public class RewardParserBench
{
    private const string Text = "1:1_200,1:2_30,2:3_1,2:5_2,3:1_1-2,3:4_1,1:1_50,2:7_3";

    [Benchmark(Baseline = true, Description = "anchor: string.Split")]
    public int Split()
    {
        var n = 0;
        foreach (var piece in Text.Split(','))
            n += piece.Split(':', '_', '-').Length;
        return n;
    }

    [Benchmark(Description = "project: RewardString.Parse")]
    public int Parse() => RewardString.Parse(Text).Count;
}
