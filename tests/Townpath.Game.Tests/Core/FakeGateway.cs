using System.Text.RegularExpressions;
using Townpath.Engine.Platform;

namespace Townpath.Game.Tests.Core;

/// <summary>
/// A stand-in gateway for unit tests: records every request URL and its decoded SQL text, answers own-row
/// reads from an in-memory record ("table.column" → value), applies updates to it, and fails any request that
/// <see cref="Fail"/> selects (status 0, as a transport failure).
/// </summary>
internal sealed class FakeGateway : IHttpGet
{
    private static readonly Regex Select = new(@"^SELECT\* FROM `(\w+)` WHERE  id = '(\d+)'$");
    private static readonly Regex Update = new(@"^update (\w+) set (\w+) ='((?:[^'\\]|\\.)*)'(?:,(\w+) ='((?:[^'\\]|\\.)*)')? WHERE `id` = (\d+);$");

    public readonly Dictionary<string, string> Record = new();
    public readonly List<string> Urls = new();
    public readonly List<string> Sqls = new();
    public readonly List<string> Writes = new();
    public Func<string, bool> Fail = _ => false;

    /// <summary>Replies for SQL texts that are not own-row reads (rankings), by exact text.</summary>
    public readonly Dictionary<string, string> Replies = new();

    public HttpGetResult Get(string url, TimeSpan timeout)
    {
        Urls.Add(url);
        var query = new Uri(url).Query.TrimStart('?');
        var raw = query.Split('&').First(p => p.StartsWith("sql=", StringComparison.Ordinal))[4..];
        var sql = Uri.UnescapeDataString(raw);
        Sqls.Add(sql);
        if (Fail(sql)) return new HttpGetResult(false, 0, "", "injected failure");
        if (Replies.TryGetValue(sql, out var reply)) return new HttpGetResult(true, 200, reply);
        var m = Select.Match(sql);
        if (m.Success)
        {
            var prefix = m.Groups[1].Value + ".";
            var cells = Record.Where(kv => kv.Key.StartsWith(prefix, StringComparison.Ordinal))
                .Select(kv => kv.Key[prefix.Length..] + "@@@" + kv.Value).ToList();
            if (cells.Count == 0) return new HttpGetResult(true, 200, "0row");
            return new HttpGetResult(true, 200, "id@@@" + m.Groups[2].Value + "---" + string.Join("---", cells) + "---!!!");
        }
        m = Update.Match(sql);
        if (m.Success)
        {
            var table = m.Groups[1].Value;
            Set(table, m.Groups[2].Value, m.Groups[3].Value);
            if (m.Groups[4].Success) Set(table, m.Groups[4].Value, m.Groups[5].Value);
        }
        return new HttpGetResult(true, 200, "0row");
    }

    private void Set(string table, string column, string literal)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < literal.Length; i++) sb.Append(literal[i] == '\\' && i + 1 < literal.Length ? literal[++i] : literal[i]);
        var value = sb.ToString();
        Record[table + "." + column] = value;
        Writes.Add(table + "." + column + "=" + value);
    }

    public FakeGateway With(string key, string value)
    {
        Record[key] = value;
        return this;
    }
}
