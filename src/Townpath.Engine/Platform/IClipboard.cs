/*
 * Lets callers read and replace clipboard text, whatever holds it.
 */
namespace Townpath.Engine.Platform;

public interface IClipboard
{
    string GetText();
    void SetText(string text);
}
