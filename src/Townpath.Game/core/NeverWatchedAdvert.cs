using Townpath.Platform.Adverts;

namespace Townpath.Game.core;

/// <summary>The advert of a host without an advert service: every view fails.</summary>
public sealed class NeverWatchedAdvert : IRewardedAdvert
{
    public void Setup() { }

    public Task<bool> ShowAsync() => Task.FromResult(false);
}
