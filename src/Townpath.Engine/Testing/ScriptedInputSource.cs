using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Engine.Testing;

/// <summary>
/// Input set by a test: the pointer and held keys are states that persist; typed text, key presses and wheel
/// notches are delivered once, at the next poll (the start of the next frame).
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _polledHeld = new();
    private readonly List<Key> _presses = new();
    private string _text = "";
    private float _wheel;
    private bool _tap;

    /// <summary>Reference px, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>False until the pointer is first moved, so nothing is hovered by accident.</summary>
    public bool PointerInside { get; set; }

    public bool PointerDown { get; set; }

    public void MoveTo(Vector2 screen)
    {
        PointerPosition = screen;
        PointerInside = true;
    }

    public void Hold(Key key) => _held.Add(key);

    public void Release(Key key) => _held.Remove(key);

    /// <summary>A key press edge at the next frame (the key is not left held).</summary>
    public void Press(Key key) => _presses.Add(key);

    public void Type(string text) => _text += text;

    /// <summary>A press and its release that both fall before the next poll, as a quick click between two frames.</summary>
    public void Tap() => _tap = true;

    public void Scroll(float notches) => _wheel += notches;

    public void Poll(InputState state)
    {
        state.PointerPosition = PointerPosition;
        state.PointerInside = PointerInside;
        state.SetPointerButton(PointerDown, _tap);
        _tap = false;
        foreach (var key in _polledHeld.Except(_held).ToArray()) state.SetKey(key, false);
        foreach (var key in _held) state.SetKey(key, true);
        _polledHeld.Clear();
        _polledHeld.UnionWith(_held);
        foreach (var key in _presses) state.PressKey(key);
        _presses.Clear();
        if (_text.Length > 0) state.AddText(_text);
        _text = "";
        state.WheelDelta += _wheel;
        _wheel = 0;
    }
}
