namespace Townpath.Platform.Adverts;

/// <summary>
/// The full-screen panel of the local advert. <see cref="Open"/> shows it with <paramref name="countdown"/>; the screen
/// drives the countdown with real (unscaled) time, shows <see cref="AdvertCountdown.Text"/>, and calls
/// <see cref="AdvertCountdown.Close"/> when the player closes it. It hides itself once the countdown has finished.
/// </summary>
public interface IAdvertScreen
{
    void Open(AdvertCountdown countdown);
}
