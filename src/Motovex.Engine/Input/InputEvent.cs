using System.Numerics;

namespace Motovex.Engine.Input;

/// <summary>Something the host saw happen. Positions are pixels of the drawing surface, counted from the bottom left.</summary>
public abstract record InputEvent
{
    /// <summary>Host seconds when the event happened, when the host knows; otherwise the frame's time is taken.</summary>
    public double Timestamp { get; init; } = double.NaN;
}

/// <summary>A finger or the left mouse button went down, moved or came up.</summary>
public sealed record PointerEvent(int PointerId, PointerAction Action, Vector2 Position) : InputEvent;

public enum PointerAction
{
    Down,
    Move,
    Up,
    Cancel,
}

public sealed record KeyEvent(Key Key, bool Down) : InputEvent;

/// <summary>Text typed with the keyboard, already composed.</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>The mouse wheel or a two-finger scroll, in lines.</summary>
public sealed record ScrollEvent(Vector2 Position, Vector2 Delta) : InputEvent;
