namespace Townpath.Engine.Platform;

/// <summary>Application-level control: quitting and the screen size in pixels.</summary>
public interface IAppControl
{
    void Quit();
    bool QuitRequested { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
}
