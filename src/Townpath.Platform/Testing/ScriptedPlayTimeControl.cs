/*
 * Plays back queued results in place of a real play-time check and records what the game asked
 * for. Setup stores the handler and must come before StartAsync, which logs the start, takes the
 * next result and calls the handler before it returns. EnterGame and Exit only keep counts and a
 * flag for tests to inspect.
 */
using Townpath.Platform.Accounts;

namespace Townpath.Platform.Testing;

/// <summary>A play-time control for game tests: each start delivers the next scripted (code, message) through the handler.</summary>
public sealed class ScriptedPlayTimeControl : IPlayTimeControl
{
    private readonly Queue<(int Code, string Message)> _results = new();
    private readonly List<(string UserIdentifier, bool IsPlatformLogin)> _starts = new();
    private Action<int, string>? _handler;

    public IReadOnlyList<(string UserIdentifier, bool IsPlatformLogin)> Starts => _starts;

    public PlayTimeSharedConfig? SharedConfig { get; private set; }

    public PlayTimeConfig? Config { get; private set; }

    /// <summary>The result once the script is used up.</summary>
    public (int Code, string Message) Default { get; set; } = (PlayTimeCodes.LoginSuccess, "ok");

    public int AgeRange { get; set; } = 18;

    public bool InGame { get; private set; }

    /// <summary>
    /// Counts calls, even repeated ones, while InGame holds just the latest state.
    /// </summary>
    public int EnterCount { get; private set; }

    public int ExitCount { get; private set; }

    public void Enqueue(int code, string message = "") => _results.Enqueue((code, message));

    public void SetSharedConfig(PlayTimeSharedConfig config) => SharedConfig = config;

    public void Setup(PlayTimeConfig config, Action<int, string> resultHandler)
    {
        Config = config;
        _handler = resultHandler;
    }

    public Task StartAsync(string userIdentifier, bool isPlatformLogin, CancellationToken cancellation = default)
    {
        // Checked first, so a start without Setup throws directly to the caller, is not recorded
        // and uses up no result.
        var handler = _handler ?? throw new AccountServiceException(AccountErrorCodes.NotSetUp, "play-time control not set up");
        _starts.Add((userIdentifier, isPlatformLogin));
        // With only 1030 queued, the first start delivers 1030 and the second delivers Default,
        // initially 500.
        var (code, message) = _results.Count > 0 ? _results.Dequeue() : Default;
        handler(code, message);
        return Task.CompletedTask;
    }

    public void EnterGame()
    {
        EnterCount++;
        InGame = true;
    }

    public void Exit()
    {
        ExitCount++;
        InGame = false;
    }
}
