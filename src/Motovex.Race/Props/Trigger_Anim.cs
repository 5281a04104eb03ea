using Motovex.Engine.Scenes;

namespace Motovex.Race.Props;

/// <summary>An animation's hook that opens the set piece's hidden road.</summary>
public sealed class Trigger_Anim : Component
{
    /// <summary>Called by an animation event.</summary>
    public void Active() => TriggerLinkToAnim.Instance.ActiveRoad();
}
