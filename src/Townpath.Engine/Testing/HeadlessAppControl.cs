using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;
namespace Townpath.Engine.Testing;

/// <summary>App control without a window: a fixed screen size and a quit flag.</summary>
public sealed class HeadlessAppControl : IAppControl
{
    public HeadlessAppControl(int width = (int)ReferenceScreen.Width, int height = (int)ReferenceScreen.Height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public bool QuitRequested { get; private set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public void Quit() => QuitRequested = true;
}
