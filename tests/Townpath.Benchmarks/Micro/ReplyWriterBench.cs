using System.Text;
using BenchmarkDotNet.Attributes;
using Townpath.Server.Gateway;

namespace Townpath.Benchmarks.Micro;

/// <summary>
/// Writing a gateway grid reply of 20 rows by 6 columns (a ranking page). Anchor: appending the same cells, already
/// formatted as text, to one StringBuilder with the same separators.
/// </summary>
[MemoryDiagnoser]
public class ReplyWriterBench
{
    private readonly string[] _names = ["id", "name", "score", "stars", "level", "time"];
    private object?[][] _rows = [];
    private string[][] _text = [];

    [GlobalSetup]
    public void Setup()
    {
        _rows = Enumerable.Range(0, 20).Select(i => new object?[] { (long)i, $"玩家{i}", 1000L - i * 7, i % 4, (long)(i + 3), i % 5 == 0 ? null : 12.5 * i }).ToArray();
        _text = _rows.Select(r => r.Select(v => v switch { null => "", IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture), _ => v.ToString()! }).ToArray()).ToArray();
    }

    [Benchmark(Baseline = true, Description = "anchor: StringBuilder of ready text")]
    public int Plain()
    {
        var sb = new StringBuilder();
        for (var r = 0; r < _text.Length; r++)
        {
            if (r > 0) sb.Append("!!!");
            for (var c = 0; c < _names.Length; c++)
            {
                if (c > 0) sb.Append("---");
                sb.Append(_names[c]).Append("@@@").Append(_text[r][c]);
            }
        }
        return sb.Length;
    }

    [Benchmark(Description = "project: ReplyWriter.Write")]
    public object Write() => ReplyWriter.Write(_names, _rows);
}
