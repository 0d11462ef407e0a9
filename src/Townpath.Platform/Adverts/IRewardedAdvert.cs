namespace Townpath.Platform.Adverts;

/// <summary>A rewarded video advert service: set up, then show one advert and learn whether it was watched to the reward.</summary>
public interface IRewardedAdvert
{
    /// <summary>Prepares the service; called before every offer is opened. Safe to call repeatedly.</summary>
    void Setup();

    /// <summary>
    /// Shows one advert. Completes with true when it was watched to the reward, false when it was closed early,
    /// could not be shown or the service is not set up. Never faults.
    /// </summary>
    Task<bool> ShowAsync();
}
