namespace Motovex.Engine.Tweening;

/// <summary>Advances every running tween once a frame.</summary>
public sealed class TweenRunner
{
    internal void Step(float scaledSeconds, float unscaledSeconds)
    {
    }
}
