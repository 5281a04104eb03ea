using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Framework.Flow;

/// <summary>Base of the animation components: each builds, starts and hands back its own tween.</summary>
public abstract class TweenAnimation : Component
{
    /// <summary>Builds and starts the animation; null when there is nothing to play.</summary>
    public abstract Tween? Execute();
}
