using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Platform.Adverts;

namespace Townpath.Game.content.core;

/// <summary>
/// Drives one advert view: each frame advances the countdown by the real (unscaled) frame time, so it runs while
/// the game is paused, and shows its text; once the countdown has finished, hides and destroys the screen. A screen
/// destroyed before the end (e.g. with its scene) counts as closed early.
/// </summary>
public sealed class AdvertScreenView : Behaviour
{
    public AdvertCountdown? Countdown;
    public Label? Text;

    /// <summary>The player's close button: a failed view unless the countdown had already finished.</summary>
    public void Close()
    {
        Countdown?.Close();
        Refresh();
    }

    protected override void Update()
    {
        Countdown?.Advance(Time.UnscaledDeltaTime);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (Countdown is { IsFinished: false }) Countdown.Close();
    }

    private void Refresh()
    {
        if (Countdown is null) return;
        if (Text is not null) Text.Text = Countdown.Text;
        if (!Countdown.IsFinished || IsDestroyed) return;
        GameObject.SetActive(false);
        Host.Destroy(GameObject);
    }
}
