using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Animation;

/// <summary>A component whose whole animation is one tween it builds and starts on demand.</summary>
public abstract class TweenAnimation : Component
{
    /// <summary>Builds and starts the animation; empty when there is nothing to play.</summary>
    public abstract Tween? Execute();
}
