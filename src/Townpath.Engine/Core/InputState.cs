using System.Numerics;

namespace Townpath.Engine.Core;

/// <summary>
/// The engine's input of the current frame, filled by the backend (or a test) before dispatch.
/// Pointer positions are in reference screen pixels (1920×1080), origin top-left, y down.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<Key, int> _pressed = new();
    private readonly HashSet<Key> _held = new();

    public Vector2 PointerPosition { get; set; }

    /// <summary>False when the pointer is outside the drawn area (letterbox bars or outside the window).</summary>
    public bool PointerInside { get; set; } = true;

    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    public float WheelDelta { get; set; }

    /// <summary>Unicode text typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    public bool CtrlHeld => _held.Contains(Key.Control);

    public bool ShiftHeld => _held.Contains(Key.Shift);

    public bool KeyPressed(Key key) => _pressed.ContainsKey(key);

    /// <summary>How many times <paramref name="key"/> was pressed (or repeated) this frame; quick presses all count.</summary>
    public int KeyPresses(Key key) => _pressed.GetValueOrDefault(key);

    public bool KeyHeld(Key key) => _held.Contains(key);

    /// <summary>Clears the per-frame edges; called at the start of every frame before the backend polls.</summary>
    public void BeginFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        WheelDelta = 0;
        TypedText = "";
        _pressed.Clear();
    }

    /// <summary>
    /// The pointer button's state at the poll. <paramref name="pressedWithin"/>: the backend saw a press during the
    /// frame, so a press and release that both fell between two polls still give both edges (a click).
    /// </summary>
    public void SetPointerButton(bool down, bool pressedWithin = false)
    {
        if (!PointerHeld && (down || pressedWithin)) PointerPressedThisFrame = true;
        if (!down && (PointerHeld || pressedWithin)) PointerReleasedThisFrame = true;
        PointerHeld = down;
    }

    public void AddText(string text) => TypedText += text;

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            // A press the backend already queued this frame is not counted twice.
            if (_held.Add(key) && !_pressed.ContainsKey(key)) PressKey(key);
        }
        else _held.Remove(key);
    }

    /// <summary>One key press edge without holding (queued presses and repeats from the backend); each call counts.</summary>
    public void PressKey(Key key) => _pressed[key] = _pressed.GetValueOrDefault(key) + 1;
}
