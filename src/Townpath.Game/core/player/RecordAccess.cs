using Townpath.Game.core.gateway;

namespace Townpath.Game.core.player;

/// <summary>
/// The gateway builders of <see cref="game"/> for the player's row, with the failed-read rule: a column whose read
/// failed in this run (no answer or a non-2xx status) is not written until a later read of it succeeds.
/// </summary>
internal sealed class RecordAccess
{
    private readonly game _game;
    private readonly HashSet<string> _failedReads = new(StringComparer.Ordinal);

    public RecordAccess(game owner) => _game = owner;

    /// <summary>The last request failed, or the last write was refused by the failed-read rule.</summary>
    public bool LastFailed { get; private set; }

    public bool ReadFailed(string table, string column) => _failedReads.Contains(Key(table, column));

    private static string Key(string table, string column) => table + "." + column;

    private sqlchange Send(string sql, string suffix)
    {
        var host = _game.Host;
        var url = SqlTexts.Url(GameServices.Of(host).Config.GatewayAddress, sql, suffix);
        var request = new sqlchange(host, url);
        LastFailed = request.failed;
        if (request.status == LostSession.Status) LostSession.Return(_game);
        return request;
    }

    /// <summary>A query built by its caller (rankings, counts), sent with "&amp;zdz=all".</summary>
    public sqlchange Query(string sql) => Send(sql, SqlTexts.QuerySuffix);

    public string Get(string table, int userid2, string column)
    {
        if (_game.userid <= 0) _game.userid = userid2;
        var request = Send(SqlTexts.Select(table, _game.userid), SqlTexts.QuerySuffix);
        var key = Key(table, column);
        if (request.failed)
        {
            if (_failedReads.Add(key)) _game.Host.Log.Warn($"read of {key} failed: it is not written in this run until a read succeeds");
            return "";
        }
        _failedReads.Remove(key);
        if (request.datas is null || request.datas.GetLength(0) == 0) return "";
        return request.sqlchai(column, request.datas)[0];
    }

    public void Update(string table, (string column, string value) t1, bool escaped)
    {
        if (Refused(table, t1.column)) return;
        Send(SqlTexts.Update(table, t1.column, t1.value, _game.userid), escaped ? SqlTexts.EscapedSuffix : "");
    }

    public void Update(string table, (string column, string value) t1, (string column, string value) t2)
    {
        if (Refused(table, t1.column, t2.column)) return;
        Send(SqlTexts.Update(table, t1, t2, _game.userid), "");
    }

    public string Insert(string table, string column, string value)
    {
        Send(SqlTexts.Insert(table, column, value, _game.userid), SqlTexts.QuerySuffix);
        return "";
    }

    private bool Refused(string table, params string[] columns)
    {
        foreach (var column in columns)
        {
            if (!ReadFailed(table, column)) continue;
            _game.Host.Log.Warn($"write of {Key(table, column)} skipped: its read failed in this run");
            LastFailed = true;
            return true;
        }
        return false;
    }
}
