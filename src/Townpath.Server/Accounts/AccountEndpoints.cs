using System.Text.Json;
using Townpath.Contract;

namespace Townpath.Server.Accounts;

/// <summary>
/// The account-service stand-in, all GET with the secrets in headers:
/// "/account/login" (client headers, device key) → access token, and the device's open id verified for the session;
/// "/account/token" (bearer) → whether the token is valid; "/account/profile" (bearer) → name, open id, union id,
/// verified again for the session; "/account/user" (client headers, device key) → the second user login's object id;
/// "/account/playtime/start" (client headers, user id, platform-login flag) → the configured result code.
/// Logs the endpoint and status only.
/// </summary>
internal sealed class AccountEndpoints(ServerOptions options, AccessTokenStore tokens, IVerifiedOpenIds openIds, ILogger<AccountEndpoints> logger)
{
    public const string Prefix = AccountProtocol.Prefix;

    public static void Map(WebApplication app)
    {
        var options = app.Services.GetRequiredService<ServerOptions>();
        if (!options.Development && options.Accounts.UsesDevelopmentCredentials)
        {
            app.Services.GetRequiredService<ILogger<AccountEndpoints>>()
                .LogWarning("account service runs with the development client credentials; set Accounts:ClientId and Accounts:ClientToken");
        }

        var group = app.MapGroup(Prefix);
        group.MapGet("/" + AccountProtocol.Login, (HttpContext c, AccountEndpoints e) => e.Run(c, "login", e.Login));
        group.MapGet("/" + AccountProtocol.Token, (HttpContext c, AccountEndpoints e) => e.Run(c, "token", e.Token));
        group.MapGet("/" + AccountProtocol.Profile, (HttpContext c, AccountEndpoints e) => e.Run(c, "profile", e.Profile));
        group.MapGet("/" + AccountProtocol.User, (HttpContext c, AccountEndpoints e) => e.Run(c, "user", e.User));
        group.MapGet("/" + AccountProtocol.PlayTimeStart, (HttpContext c, AccountEndpoints e) => e.Run(c, "playtime.start", e.PlayTimeStart));
    }

    private AccountServiceOptions Accounts => options.Accounts;

    private Task<IResult> Run(HttpContext context, string name, Func<HttpContext, (int Status, object Body)> handler) =>
        Run(context, name, c => Task.FromResult(handler(c)));

    private async Task<IResult> Run(HttpContext context, string name, Func<HttpContext, Task<(int Status, object Body)>> handler)
    {
        context.Response.Headers.CacheControl = "no-store";
        var (status, body) = await handler(context).ConfigureAwait(false);
        logger.Log(status < 400 ? LogLevel.Information : LogLevel.Warning, "account {Endpoint} status {Status}", name, status);
        return Results.Text(JsonSerializer.Serialize(body, body.GetType(), AccountJson.Default), "application/json; charset=utf-8", null, status);
    }

    private async Task<(int, object)> Login(HttpContext context)
    {
        if (Identity(context, out var error) is not { } identity)
        {
            return error;
        }

        await openIds.MarkVerifiedAsync(context, identity.OpenId).ConfigureAwait(false);
        return (200, new TokenReply(tokens.Issue(identity), (long)Accounts.AccessTokenLifetime.TotalSeconds));
    }

    private (int, object) Token(HttpContext context) =>
        tokens.Find(AccountRequest.BearerToken(context)) is null
            ? Error(401, AccountErrors.TokenRejected, "access token not accepted")
            : (200, new ValidReply(true));

    private async Task<(int, object)> Profile(HttpContext context)
    {
        if (tokens.Find(AccountRequest.BearerToken(context)) is not { } identity)
        {
            return Error(401, AccountErrors.TokenRejected, "access token not accepted");
        }

        await openIds.MarkVerifiedAsync(context, identity.OpenId).ConfigureAwait(false);
        return (200, new ProfileReply(identity.Name, identity.OpenId, identity.UnionId));
    }

    private (int, object) User(HttpContext context) =>
        Identity(context, out var error) is { } identity
            ? (200, new UserReply(identity.ObjectId, identity.Name))
            : error;

    private (int, object) PlayTimeStart(HttpContext context)
    {
        if (!AccountRequest.ClientAccepted(context, Accounts))
        {
            return Error(401, AccountErrors.ClientRejected, "client not accepted");
        }

        if (string.IsNullOrEmpty(AccountRequest.Header(context, AccountRequest.UserIdHeader)))
        {
            return Error(400, AccountErrors.BadRequest, "user identifier missing");
        }

        var code = Accounts.PlayTimeResultCode;
        return (200, new PlayTimeReply(code, PlayTimeMessages.For(code), Accounts.PlayTimeAgeRange));
    }

    private PlatformIdentity? Identity(HttpContext context, out (int, object) error)
    {
        error = default;
        if (!AccountRequest.ClientAccepted(context, Accounts))
        {
            error = Error(401, AccountErrors.ClientRejected, "client not accepted");
            return null;
        }

        var deviceKey = AccountRequest.Header(context, AccountRequest.DeviceKeyHeader);
        if (!PlatformIdentities.IsValidDeviceKey(deviceKey))
        {
            error = Error(400, AccountErrors.BadDeviceKey, "device key missing or malformed");
            return null;
        }

        return PlatformIdentities.Derive(deviceKey!, Accounts.ClientId);
    }

    private static (int, object) Error(int status, int code, string message) =>
        (status, new ErrorReply(code, message));
}
