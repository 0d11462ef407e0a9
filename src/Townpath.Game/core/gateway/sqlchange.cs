using Townpath.Contract;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;

namespace Townpath.Game.core.gateway;

/// <summary>
/// One gateway request: sent at once by the constructor, which returns when the exchange has completed.
/// <see cref="datas"/> is the reply grid, absent when the request failed or the body was "0row"; <see cref="failed"/>
/// tells the two apart (a failed request is not "no row").
/// </summary>
public class sqlchange
{
    /// <summary>The full request URL this request was created with.</summary>
    public string sql;

    public string[,]? datas;

    /// <summary>No answer (transport failure, time-out) or an HTTP status other than 2xx.</summary>
    public bool failed;

    /// <summary>HTTP status of the answer; 0 when none came.</summary>
    public int status;

    private readonly IHttpGet _http;
    private readonly TimeSpan _timeLimit;
    private readonly ILog? _log;

    public sqlchange(string url, IHttpGet http, TimeSpan timeLimit, ILog? log = null)
    {
        sql = url;
        _http = http;
        _timeLimit = timeLimit;
        _log = log;
        datas = GetJSONData(url);
    }

    /// <summary>A request over the host's HTTP client with the configured time limit.</summary>
    public sqlchange(EngineWorld host, string url)
        : this(url, host.Http, GameServices.Of(host).Config.RequestTimeLimit, host.Log)
    {
    }

    /// <summary>One GET of <paramref name="url"/>: absent on failure or "0row", else the parsed grid.</summary>
    public string[,]? GetJSONData(string url)
    {
        HttpGetResult result;
        try { result = _http.Get(url, _timeLimit); }
        catch (Exception e)
        {
            result = new HttpGetResult(false, 0, "", e.GetType().Name);
        }
        status = result.Status;
        if (!result.Ok)
        {
            failed = true;
            // The URL carries the SQL text (passwords on login): never logged.
            _log?.Warn($"gateway request failed: status {result.Status} {result.Error ?? ""}".TrimEnd());
            return null;
        }
        var body = result.Body ?? "";
        return body == GatewayProtocol.NoRow ? null : sqlcont(body);
    }

    public string[,] sqlcont(string te) => ReplyGrid.Parse(te);

    public List<string> sqlchai(string zd, string[,]? datass) => ReplyGrid.Column(zd, datass);

    public string[,] sqlsel(string[,]? datass) => ReplyGrid.Headers(datass);

    public string sqlvalue(string zd, string[,]? form, string id) => ReplyGrid.ValueById(zd, form, id);

    public string sqlvaluenoid(string zd, string[,]? form) => ReplyGrid.FirstValue(zd, form);
}
