namespace Townpath.Game.core.login;

/// <summary>
/// What the start scene shows after a result: the overlay text (null: unchanged), whether the web view (null: unchanged) and
/// the overlay are shown, and whether the play-time control is told that the game is entered.
/// </summary>
public sealed record StartOutcome(string? Text, bool? WebViewShown, bool OverlayShown, bool EnterGame);
