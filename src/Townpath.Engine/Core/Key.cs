namespace Townpath.Engine.Core;

/// <summary>Keys the engine and game react to.</summary>
public enum Key
{
    None,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Control,
    Shift,
    A,
    C,
    V,
    X,
    F12,
}
