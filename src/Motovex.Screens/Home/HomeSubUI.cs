using Motovex.Engine.Scenes;

namespace Motovex.Screens.Home;

/// <summary>A home widget that refreshes itself from the saved data when the sequencer asks.</summary>
public abstract class HomeSubUI : Component
{
    /// <summary>The widget's kind is marked refreshed only by the second phase, so it refreshes on every update until then.</summary>
    public bool WithSequentialUpdate;

    public HomeUpdate UpdateType = HomeUpdate.Main;

    public abstract void PreUpdate();
}
