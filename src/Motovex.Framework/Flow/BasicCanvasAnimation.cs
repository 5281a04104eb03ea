using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

/// <summary>
/// Base of every screen show and hide animation. A concrete animation tags its tweens with <see cref="m_InstanceId"/>,
/// calls its completion exactly once when it ends, and kills its tweens, uncompleted, when destroyed.
/// </summary>
public abstract class BasicCanvasAnimation : Component
{
    private static readonly RunLocal<int> lastInstanceId = new();

    public int m_InstanceId;

    protected override void Awake() => OnAwake();

    /// <summary>Run when the component wakes; derived animations extend it and call it first.</summary>
    protected virtual void OnAwake() => m_InstanceId = ++lastInstanceId.Value;

    /// <summary>Plays the screen in. <paramref name="offset"/> lifts the content above a banner, in canvas units.</summary>
    public abstract void Show(Action onComplete, float offset);

    public abstract void Hide(Action onComplete);

    protected override void OnDestroy() => KillTweens();

    /// <summary>Stops every tween tagged with <see cref="m_InstanceId"/> without completing it.</summary>
    protected virtual void KillTweens() => Engine.Tweens.Kill(m_InstanceId);
}
