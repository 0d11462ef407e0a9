using Townpath.Engine.Platform;

namespace Townpath.Engine.Raylib;

/// <summary>The system clipboard through the window (needs the window open).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Native.IsWindowReady() ? Native.GetClipboardText_() ?? "" : "";

    public void SetText(string text)
    {
        if (Native.IsWindowReady()) Native.SetClipboardText(text ?? "");
    }
}
