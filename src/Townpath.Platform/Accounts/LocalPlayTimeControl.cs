/*
 * Starts play-time control for a user with one server request and hands the resulting code and
 * message to the handler. SetSharedConfig must precede Setup, and Setup must precede StartAsync;
 * the account service must also be initialised with a client identifier equal to the shared
 * GameId. EnterGame and Exit only switch a local flag.
 */
using Townpath.Contract;

namespace Townpath.Platform.Accounts;

/// <summary>
/// The play-time control over HTTP to "/account/playtime/start", through the set-up of <paramref name="accounts"/>.
/// Service failures reach the handler as <see cref="PlayTimeCodes.NetworkError"/>.
/// </summary>
public sealed class LocalPlayTimeControl(LocalAccountService accounts) : IPlayTimeControl
{
    private PlayTimeSharedConfig? _shared;
    private Action<int, string>? _handler;

    /// <summary>
    /// Changes only with a successful reply, so a failed start keeps the previous range.
    /// </summary>
    public int AgeRange { get; private set; } = -1;

    public bool InGame { get; private set; }

    public void SetSharedConfig(PlayTimeSharedConfig config) => _shared = config ?? throw new ArgumentNullException(nameof(config));

    public void Setup(PlayTimeConfig config, Action<int, string> resultHandler)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (_shared is null)
        {
            throw new AccountServiceException(AccountErrorCodes.NotSetUp, "play-time control needs the shared configuration first");
        }

        _handler = resultHandler ?? throw new ArgumentNullException(nameof(resultHandler));
    }

    public async Task StartAsync(string userIdentifier, bool isPlatformLogin, CancellationToken cancellation = default)
    {
        var handler = _handler ?? throw new AccountServiceException(AccountErrorCodes.NotSetUp, "play-time control not set up");
        var settings = accounts.Settings;
        // A mismatched set-up is reported through the handler without a request, leaving AgeRange
        // and InGame as they were.
        if (settings is null || _shared is null || !string.Equals(_shared.GameId, settings.ClientId, StringComparison.Ordinal))
        {
            handler(PlayTimeCodes.NetworkError, "防沉迷服务未正确配置");
            return;
        }

        int code;
        string message;
        try
        {
            // The identifier is percent-encoded to keep line breaks and non-ASCII characters out
            // of the header value; null is sent as empty text.
            var reply = await accounts.Http.GetAsync(LocalAccountService.Endpoint(settings, AccountProtocol.PlayTimeStart),
                [
                    .. LocalAccountService.ClientHeaders(settings),
                    new(AccountProtocol.UserIdHeader, Uri.EscapeDataString(userIdentifier ?? "")),
                    new(AccountProtocol.PlatformLoginHeader, isPlatformLogin ? "1" : "0"),
                ], AccountJson.Default.PlayTimeReply, cancellation);
            code = reply.Code;
            message = reply.Message;
            AgeRange = reply.AgeRange;
        }
        catch (AccountServiceException e)
        {
            code = PlayTimeCodes.NetworkError;
            message = e.Message;
        }

        // Cleared before the handler runs, so that an EnterGame call made inside the handler is
        // not undone.
        InGame = false;
        handler(code, message);
    }

    public void EnterGame() => InGame = true;

    public void Exit() => InGame = false;
}
