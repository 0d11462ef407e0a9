/*
 * Holds clipboard text in a field, storing null as empty.
 */
namespace Townpath.Engine.Platform;

public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? "";
}
