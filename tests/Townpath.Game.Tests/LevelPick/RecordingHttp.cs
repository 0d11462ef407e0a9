using Townpath.Engine.Platform;

namespace Townpath.Game.Tests.LevelPick;

/// <summary>Passes requests to the real client, records their SQL texts and fails (status 0) those <see cref="Fail"/> selects.</summary>
internal sealed class RecordingHttp(IHttpGet inner) : IHttpGet
{
    public readonly List<string> Sqls = new();
    public Func<string, bool> Fail = _ => false;

    public IEnumerable<string> Updates => Sqls.Where(s => s.StartsWith("update", StringComparison.OrdinalIgnoreCase));

    public HttpGetResult Get(string url, TimeSpan timeout)
    {
        var query = new Uri(url).Query.TrimStart('?');
        var raw = query.Split('&').FirstOrDefault(p => p.StartsWith("sql=", StringComparison.Ordinal))?[4..] ?? "";
        var sql = Uri.UnescapeDataString(raw.Replace('+', ' '));
        Sqls.Add(sql);
        return Fail(sql) ? new HttpGetResult(false, 0, "", "injected failure") : inner.Get(url, timeout);
    }
}
