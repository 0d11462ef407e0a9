/*
 * Turns one HTTP request into a catalogued statement and writes its reply as plain text.
 * HandleAsync finds the session and player, RunAsync checks the query and calls the handler, and
 * HandleAsync then issues any session the result asks for before it sends and logs the answer. SQL
 * text from the client is not executed here: it only yields a shape, which selects a handler, and
 * the literals that handler reads. Each refusal becomes a GatewayResult whose reason reaches the
 * log but not the body.
 */
using System.Diagnostics;
using Townpath.Contract;
using Townpath.Server.Accounts;
using Townpath.Server.Store;

namespace Townpath.Server.Gateway;

/// <summary>
/// GET "/php/aas.php?sql=…[&amp;zdz=all][&amp;code=1]": decode, lex, shape, look up, hand to the statement's
/// handler. Logs one line per request with the statement name, player, status, latency and the reason of a
/// refusal; never the query string.
/// </summary>
internal sealed class GatewayEndpoint(StatementCatalogue catalogue, GatewayServices services, ILogger<GatewayEndpoint> logger)
{
    public const string Path = GatewayProtocol.ScriptPath;

    public static void Map(IEndpointRouteBuilder app) =>
        app.MapGet(Path, (HttpContext context, GatewayEndpoint endpoint) => endpoint.HandleAsync(context));

    public async Task HandleAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        string name;
        GatewayResult result;
        long? player = null;
        try
        {
            var session = await services.Sessions.FindAsync(SessionCookie.Read(context)).ConfigureAwait(false);
            // In development a caller without a player acts as the configured account, while the
            // session itself may still be null.
            player = session?.PlayerId ?? (services.Options.Development ? services.Options.DevelopmentAccountId : null);
            (name, result) = await RunAsync(context, session, player).ConfigureAwait(false);
            if (result.NewSessionFor is { } newPlayer)
            {
                // A login replaces the session instead of reusing it, so the old id stops working.
                // The cookie must be written before the body, because headers can't change once
                // the response has started.
                if (session is not null)
                {
                    await services.Sessions.RemoveAsync(session.Id).ConfigureAwait(false);
                }

                SessionCookie.Write(context, await services.Sessions.CreateAsync(newPlayer).ConfigureAwait(false));
                player = newPlayer;
            }
        }
        catch (StoreException e)
        {
            // The session table is shared and did not answer; a failure of a statement's own store is handled in RunAsync.
            logger.LogError(e.InnerException, "session table failure");
            (name, result) = ("-", GatewayResult.StoreFailure(e.Message));
        }

        context.Response.StatusCode = result.Status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(result.Body, context.RequestAborted).ConfigureAwait(false);

        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // Only the status sets the level: a refused row (403) logs as a warning, but a failed
        // login answers 200 with "0row" and logs as information, with its reason.
        var level = result.Status switch
        {
            >= 500 => LogLevel.Error,
            >= 400 => LogLevel.Warning,
            _ => LogLevel.Information,
        };
        if (logger.IsEnabled(level))
        {
            logger.Log(level, "gateway {Statement} player {Player} status {Status} {Elapsed:0.0} ms {Reason}",
                name, player, result.Status, ms, result.Reason ?? "");
        }
    }

    private async Task<(string Name, GatewayResult Result)> RunAsync(HttpContext context, Session? session, long? player)
    {
        var raw = context.Request.QueryString.Value ?? "";
        // Measured on the raw, still encoded text, before any decoding work is spent on it.
        if (raw.Length > services.Options.MaxQueryLength)
        {
            return ("-", GatewayResult.Invalid("request too long"));
        }

        // The sql key is required, the other two are optional, and any further key refuses the
        // whole request.
        if (!QueryDecoder.TryParse(raw, out var query) || !query.TryGetValue(GatewayProtocol.SqlKey, out var sql) ||
            query.Keys.Any(k => k is not (GatewayProtocol.SqlKey or GatewayProtocol.AllColumnsKey or GatewayProtocol.EscapedKey)) ||
            (query.TryGetValue(GatewayProtocol.AllColumnsKey, out var zdz) && zdz != GatewayProtocol.AllColumnsValue))
        {
            return ("-", GatewayResult.Invalid("malformed query"));
        }

        var escaped = query.TryGetValue(GatewayProtocol.EscapedKey, out var code);
        if (escaped && code != GatewayProtocol.EscapedValue)
        {
            return ("-", GatewayResult.Invalid("malformed query"));
        }

        var lexed = SqlLexer.Lex(sql);
        if (!lexed.Ok)
        {
            return ("-", GatewayResult.Invalid(lexed.Error!));
        }

        var tokens = lexed.Tokens;
        // Decoding has to follow lexing: a literal sent as a%27b is one token by then, so the
        // quote it decodes to stays data.
        if (escaped && !TryDecodeStrings(tokens, out tokens))
        {
            return ("-", GatewayResult.Invalid("malformed escaped literal"));
        }

        // The shape carries the literals as well as the lookup key, so it must be built from the
        // decoded tokens.
        var shaped = ShapeBuilder.Build(tokens, services.Options.MaxLevelTable);
        if (shaped.Shape is not { } shape)
        {
            return ("-", GatewayResult.Invalid(shaped.Error!));
        }

        if (catalogue.Find(shape) is not { } entry)
        {
            return ("-", GatewayResult.Invalid("unknown statement"));
        }

        var address = context.Connection.RemoteIpAddress?.ToString() ?? "";
        var request = new GatewayRequest(shape, session, player, address, services, context.RequestAborted);
        try
        {
            return (entry.Name, await entry.Handler.HandleAsync(request).ConfigureAwait(false));
        }
        catch (StoreException e)
        {
            // Caught here rather than in HandleAsync so that the log line keeps the statement's
            // name instead of "-".
            logger.LogError(e.InnerException, "store failure in {Statement}", entry.Name);
            return (entry.Name, GatewayResult.StoreFailure(e.Message));
        }
    }

    // "code=1": each string literal is form-decoded once more, after lexing, so that its content cannot end it.
    private static bool TryDecodeStrings(IReadOnlyList<Token> tokens, out IReadOnlyList<Token> decoded)
    {
        var list = new List<Token>(tokens.Count);
        foreach (var token in tokens)
        {
            if (token.Kind == TokenKind.String)
            {
                if (!QueryDecoder.TryDecode(token.Text, out var plain))
                {
                    // The out parameter needs a value even on failure; the caller refuses the
                    // request without using it.
                    decoded = tokens;
                    return false;
                }

                // Changes a copy of the token, so the lexer's own list keeps its text.
                list.Add(token with { Text = plain });
            }
            else
            {
                list.Add(token);
            }
        }

        decoded = list;
        return true;
    }
}
