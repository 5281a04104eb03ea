using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Screens.Widgets;

/// <summary>Relays an animation's event to what Content wired to it.</summary>
public sealed class AnimationEventHook : Component
{
    public UiEvent OnRaiseEvent = new();

    public void RaiseEvent() => OnRaiseEvent.Invoke();
}

/// <summary>Marks where a platform's in-app rating would sit; the desktop has none.</summary>
public sealed class RateInsideAppiOS : Component;

/// <summary>Marks where a store's update prompt would sit; the desktop has none.</summary>
public sealed class AndroidUpdateManager : Component;

/// <summary>How a store update would be offered.</summary>
public enum UpdateType
{
    FLEXIBLE = 0,
    IMMEDIATE = 1,
}

/// <summary>Marks the root of the authored interface objects; it carries no behaviour.</summary>
public sealed class UiManager : Component;
