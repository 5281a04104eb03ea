using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>One pointer's story from press to release, handed to every handler along the way. Positions are surface pixels.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's movement in lines, for scroll events.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>What is under the pointer now.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is inside, for enter and exit.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press; a click goes to it if the release is on it too.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>What was hit at the press, whether or not it handles presses.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that drags, once the pointer moves past the threshold.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a release now would still count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Presses in quick succession on the same object: 2 for a double tap.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Engine seconds of the last click.</summary>
    public double ClickTime { get; internal set; }

    internal SceneObject? LastPress { get; set; }

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void BeginEvent() => Used = false;
}
