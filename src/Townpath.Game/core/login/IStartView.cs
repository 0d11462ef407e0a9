namespace Townpath.Game.core.login;

/// <summary>What the scene component of "start" gives <see cref="StartLogic"/>.</summary>
public interface IStartView
{
    /// <summary>The text of "Image/Text" (the overlay's message).</summary>
    string OverlayText { get; set; }

    /// <summary>"GAME/WebView" active.</summary>
    bool WebViewShown { get; set; }

    /// <summary>"Canvas" (the overlay) active.</summary>
    bool OverlayShown { get; set; }

    /// <summary>Destroys the consent dialog "Canvass".</summary>
    void DestroyConsent();

    /// <summary>Shows <paramref name="label"/> in the text element <c>los</c>.</summary>
    void ShowLabel(string label);

    /// <summary>Quits the application.</summary>
    void Quit();
}
