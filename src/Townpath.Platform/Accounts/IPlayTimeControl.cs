namespace Townpath.Platform.Accounts;

/// <summary>
/// Play-time control (real-name and minors' play time). Set up with <see cref="SetSharedConfig"/> and
/// <see cref="Setup"/>; every result of <see cref="StartAsync"/> reaches the handler as (code, message), on
/// the thread that called it when that thread has a synchronization context (the main thread during frames).
/// </summary>
public interface IPlayTimeControl
{
    void SetSharedConfig(PlayTimeSharedConfig config);

    void Setup(PlayTimeConfig config, Action<int, string> resultHandler);

    /// <summary>Starts control for <paramref name="userIdentifier"/>; completes after the handler ran. Never throws for service failures.</summary>
    Task StartAsync(string userIdentifier, bool isPlatformLogin, CancellationToken cancellation = default);

    /// <summary>Tells the control that the game is entered (play time counts from now).</summary>
    void EnterGame();

    /// <summary>Ends control (the app quits or the player leaves).</summary>
    void Exit();

    /// <summary>The age range of the last start: -1 unknown, else 0, 8, 16 or 18.</summary>
    int AgeRange { get; }

    bool InGame { get; }
}
