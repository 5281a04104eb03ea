using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;

namespace Motovex.Toolkit.Animation.Effects;

/// <summary>One pooled effect instance: free in its pool, playing, or locked by a caller who reserved it.</summary>
public sealed class EffectSource : Component
{
    /// <summary>Seconds after which a started effect ends by itself; 0 or less: only the caller ends it.</summary>
    public float m_AutoDeactivateTime;
    public EffectInfoSO? m_EffectInfo;

    public bool IsLock { get; private set; }

    public bool IsFree { get; private set; }

    public bool IsEffecting { get; private set; }

    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>Takes the instance into its pool, switched off and free to be handed out.</summary>
    public void Initialize(EffectInfoSO effectInfo)
    {
        m_EffectInfo = effectInfo;
        IsFree = true;
        Active = false;
    }

    /// <summary>Starts the effect at <paramref name="position"/>; an instance still playing must be ended first.</summary>
    public void ActiveEffect(Vector3 position)
    {
        if (IsEffecting)
            return;
        IsFree = false;
        IsEffecting = true;
        Transform.Position = position;
        m_EffectInfo?.EffectSource_OnUsing(this);
        ActiveEffectHandle();
        if (m_AutoDeactivateTime <= 0f)
            return;
        StopAllRoutines();
        StartRoutine(DeactivateLater());
    }

    /// <summary>Switches the object off and on, which restarts its particles and animations.</summary>
    public void ActiveEffectHandle()
    {
        Active = false;
        Active = true;
    }

    public void DeactivateEffect()
    {
        if (!IsEffecting)
            return;
        IsEffecting = false;
        if (!IsLock)
        {
            IsFree = true;
            m_EffectInfo?.EffectSource_OnFree(this);
        }
        if (m_AutoDeactivateTime > 0f)
            StopAllRoutines();
        Active = false;
    }

    public void Lock()
    {
        if (IsLock)
            return;
        IsLock = true;
        IsFree = false;
    }

    public void Unlock()
    {
        if (!IsLock)
            return;
        IsLock = false;
        if (IsEffecting)
            return;
        IsFree = true;
        m_EffectInfo?.EffectSource_OnFree(this);
    }

    public void Release()
    {
        Unlock();
        DeactivateEffect();
    }

    // Routines belong to live objects, so the timer waits on a routine of its own object while it plays.
    private IEnumerator<object?> DeactivateLater()
    {
        yield return new WaitForSeconds(m_AutoDeactivateTime);
        DeactivateEffect();
    }
}
