namespace Motovex.Engine.Input;

/// <summary>The keys the game and its tools listen to. Escape is the phone's back key.</summary>
public enum Key
{
    Unknown,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    F1,
    F2,
    F3,
    F4,
    A,
    C,
    V,
    X,
    Z,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
}
