using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>The play-time control of a host without an account service: every start reports the service error code.</summary>
internal sealed class NoPlayTimeControl : IPlayTimeControl
{
    private Action<int, string>? _handler;

    public int AgeRange => -1;

    public bool InGame { get; private set; }

    public void SetSharedConfig(PlayTimeSharedConfig config)
    {
    }

    public void Setup(PlayTimeConfig config, Action<int, string> resultHandler) => _handler = resultHandler;

    public Task StartAsync(string userIdentifier, bool isPlatformLogin, CancellationToken cancellation = default)
    {
        _handler?.Invoke(PlayTimeCodes.NetworkError, "防沉迷服务未配置");
        return Task.CompletedTask;
    }

    public void EnterGame() => InGame = true;

    public void Exit() => InGame = false;
}
