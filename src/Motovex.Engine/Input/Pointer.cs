using System.Numerics;

namespace Motovex.Engine.Input;

public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger (or the mouse) as seen this frame.</summary>
public readonly record struct Pointer(int Id, PointerPhase Phase, Vector2 Position, Vector2 Delta, Vector2 StartPosition);
