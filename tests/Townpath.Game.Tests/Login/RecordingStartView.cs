using Townpath.Game.core.login;

namespace Townpath.Game.Tests.Login;

/// <summary>The start scene's side, recorded; starts as the content builds it (overlay up with its first text, web view hidden).</summary>
internal sealed class RecordingStartView : IStartView
{
    public const string InitialText = "正在登录平台账号";

    public string OverlayText { get; set; } = InitialText;
    public bool WebViewShown { get; set; }
    public bool OverlayShown { get; set; } = true;
    public bool ConsentDestroyed { get; private set; }
    public bool QuitCalled { get; private set; }
    public string? Label { get; private set; }

    public void DestroyConsent() => ConsentDestroyed = true;
    public void ShowLabel(string label) => Label = label;
    public void Quit() => QuitCalled = true;
}
