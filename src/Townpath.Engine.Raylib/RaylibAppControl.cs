using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Raylib;

/// <summary>
/// The window's app control: quitting ends the host's frame loop, after which the owner disposes the backend and
/// the window closes. The screen the game lays out for is the reference frame the backend letterboxes.
/// </summary>
public sealed class RaylibAppControl : IAppControl
{
    public bool QuitRequested { get; private set; }

    public int ScreenWidth => (int)ReferenceScreen.Width;

    public int ScreenHeight => (int)ReferenceScreen.Height;

    public void Quit() => QuitRequested = true;
}
