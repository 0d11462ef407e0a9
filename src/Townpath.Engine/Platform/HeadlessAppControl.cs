namespace Townpath.Engine.Platform;

/// <summary>App control without a window: a fixed screen size and a quit flag.</summary>
public sealed class HeadlessAppControl : IAppControl
{
    public HeadlessAppControl(int width = 1920, int height = 1080)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public bool QuitRequested { get; private set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public void Quit() => QuitRequested = true;
}
