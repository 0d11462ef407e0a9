using Townpath.Engine.Platform;

namespace Townpath.WindowTests;

/// <summary>A gateway for drawing core panels: answers the top-100 list of a level with fixed rows, any other request with "0row".</summary>
internal sealed class CoreWindowGateway : IHttpGet
{
    public static readonly string[] Names = { "小明", "阿花", "路路", "星星", "团团", "木木", "豆豆" };

    public static int Score(int rank) => 9800 - 730 * rank;

    public HttpGetResult Get(string url, TimeSpan timeout)
    {
        var sql = Uri.UnescapeDataString(new Uri(url).Query);
        if (!sql.Contains("LIMIT 0,100", StringComparison.Ordinal)) return new HttpGetResult(true, 200, "0row");
        var rows = Names.Select((name, i) => $"id@@@{i + 1}---score@@@{Score(i + 1)}---name@@@{name}---!!!");
        return new HttpGetResult(true, 200, string.Concat(rows));
    }
}
