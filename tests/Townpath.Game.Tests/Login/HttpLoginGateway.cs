/*
 * Sends the login logic's SQL to the test server over HTTP and turns the text reply into rows.
 * Query records the statement, encodes it into the address, blocks until the body is read and
 * hands a successful body to Parse. NewClient supplies a client whose cookie container carries the
 * session from one query to the next, so queries of one player must share a client.
 */
using System.Net;
using System.Text;
using Townpath.Game.core.login;

namespace Townpath.Game.Tests.Login;

/// <summary>
/// The gateway path of the game over real HTTP: the SQL text percent-encoded once (UTF-8; every byte but ASCII
/// letters, digits and "-", "_", ".", "~"), "&amp;zdz=all", cookies kept; the reply parsed into rows.
/// </summary>
internal sealed class HttpLoginGateway(HttpClient http, Uri server) : ILoginGateway
{
    private readonly List<string> _sent = new();

    public IReadOnlyList<string> Sent => _sent;

    public LoginReply Query(string sql)
    {
        // Recorded before the request, so Sent also holds statements that then fail.
        _sent.Add(sql);
        try
        {
            using var response = http.GetAsync(new Uri(server, "php/aas.php?sql=" + Encode(sql) + "&zdz=all")).GetAwaiter().GetResult();
            var body = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
            return response.IsSuccessStatusCode ? Parse(body) : LoginReply.Failure;
        }
        catch (HttpRequestException)
        {
            return LoginReply.Failure;
        }
    }

    public static string Encode(string text)
    {
        var sb = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            // Bytes of a multi-byte UTF-8 character are all 0x80 or above, so none passes as an
            // ASCII letter: "a é" becomes "a%20%C3%A9".
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '~')
            {
                sb.Append(c);
            }
            else
            {
                sb.Append('%').Append(b.ToString("X2"));
            }
        }

        return sb.ToString();
    }

    private static LoginReply Parse(string body)
    {
        if (body == "0row")
        {
            return LoginReply.NoRow;
        }

        var rows = new List<IReadOnlyDictionary<string, string>>();
        foreach (var row in body.Split("!!!", StringSplitOptions.RemoveEmptyEntries))
        {
            var cells = new Dictionary<string, string>();
            foreach (var cell in row.Split("---", StringSplitOptions.RemoveEmptyEntries))
            {
                var at = cell.IndexOf("@@@", StringComparison.Ordinal);
                if (at >= 0)
                {
                    // The first value wins when a column name repeats in a row; the 3 skips the
                    // "@@@" mark.
                    cells.TryAdd(cell[..at], cell[(at + 3)..]);
                }
            }

            rows.Add(cells);
        }

        return new LoginReply(false, rows);
    }

    public static HttpClient NewClient(out CookieContainer cookies)
    {
        cookies = new CookieContainer();
        return new HttpClient(new HttpClientHandler { CookieContainer = cookies, UseCookies = true }) { Timeout = TimeSpan.FromSeconds(20) };
    }
}
