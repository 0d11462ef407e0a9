using System.Text;
using Raylib_cs;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Raylib.Input;

/// <summary>
/// Reads the window's mouse, wheel, keys and typed text into the engine's input state. Pointer positions go
/// through the letterbox into reference pixels; over the bars or outside the window the pointer is not inside.
/// Keys and characters come from the window's queues, so quick presses that begin and end between two frames
/// all count; a button press is also seen through the gesture tracker, which records every press event even
/// when the release follows within the same frame (the button's state alone would show no change).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly Func<Letterbox> _letterbox;
    private readonly StringBuilder _typed = new();

    internal RaylibInput(Func<Letterbox> letterbox) => _letterbox = letterbox;

    public void Poll(InputState state)
    {
        var reference = _letterbox().WindowToReference(Native.GetMousePosition());
        state.PointerPosition = reference;
        state.PointerInside = Native.IsCursorOnScreen() && Letterbox.IsOnReference(reference);
        // The tracker does not say which button made the tap: a right-button change this frame is not taken for a left click.
        var tapped = (Native.IsGestureDetected(Gesture.Tap) || Native.IsGestureDetected(Gesture.DoubleTap))
            && !Native.IsMouseButtonDown(MouseButton.Right) && !Native.IsMouseButtonReleased(MouseButton.Right);
        state.SetPointerButton(Native.IsMouseButtonDown(MouseButton.Left), Native.IsMouseButtonPressed(MouseButton.Left) || tapped);
        state.WheelDelta += Native.GetMouseWheelMove();

        _typed.Clear();
        for (var cp = Native.GetCharPressed(); cp != 0; cp = Native.GetCharPressed())
            if (cp >= 0x20 && cp != 0x7F && Rune.IsValid(cp)) _typed.Append(char.ConvertFromUtf32(cp));
        if (_typed.Length > 0) state.AddText(_typed.ToString());

        for (var k = Native.GetKeyPressed(); k != 0; k = Native.GetKeyPressed())
            if (KeyMap.Of((KeyboardKey)k) is { } queued) state.PressKey(queued);

        foreach (var (key, physical, repeats) in KeyMap.Entries)
        {
            var down = false;
            var repeated = false;
            foreach (var k in physical)
            {
                down |= Native.IsKeyDown(k);
                repeated |= repeats && Native.IsKeyPressedRepeat(k);
            }
            state.SetKey(key, down);
            if (repeated) state.PressKey(key);
        }
    }
}
