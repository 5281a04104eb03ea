using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Toolkit.UI.Tutorial;

public enum TypeFocus
{
    StartGameStep1 = 0,
    StartGameStep2 = 1,
    GameItem = 2,
    FlowItem = 3,
    PlayBooster = 4,
}

/// <summary>One spot to tap: the hand's horizontal place (viewport), its size in canvas units, and what a tap does.</summary>
public struct FocusData
{
    public Vector2 posClick;
    public float clickSize;
    public Action? onClick;
}

/// <summary>One tutorial step, owned by its caller: the narrator's line, where it rests, and the spots to tap in order.</summary>
public class TutorialStep
{
    public string content = "";

    /// <summary>Viewport point, 0..1, where the narrator's box comes to rest.</summary>
    public Vector2 posContent = new(0.5f, 0.7f);
    public TypeFocus typeFocus;

    /// <summary>Viewport; its y is the height of the hand.</summary>
    public Vector2 posFocus = new(0.5f, 0.5f);
    public FocusData[] focusData = [];
    public Action? onComplete;
}

/// <summary>A step whose spot follows an object of the world, seen through a camera.</summary>
public sealed class TutorialStepFlow : TutorialStep
{
    public Camera? flowCamera;
    public Transform? target;
}
