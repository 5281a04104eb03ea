/*
 * Keeps a scene's effect kinds and hands out pooled instances by kind name or id. Start, or else
 * the first request for an instance, runs Initialize, which has each kind build its own pool under
 * this object. Requests never wait for that work, so callers must accept null while a kind is not
 * ready or when its pool has nothing to give.
 */
using Motovex.Engine.Scenes;

namespace Motovex.Toolkit.Animation.Effects;

/// <summary>The effect kinds of a scene: prepares their pools when the scene starts and hands out instances by name or id.</summary>
public sealed class EffectPool : Component
{
    public bool m_AutoInitialization = true;
    public List<EffectInfoSO> m_EffectInfos = [];
    public bool m_IsInitialization;
    public bool m_IsInitialing;

    protected override void Start()
    {
        m_IsInitialization = false;
        m_IsInitialing = false;
        if (m_AutoInitialization)
            _ = Initialize();
    }

    public async Task Initialize()
    {
        if (m_IsInitialization || m_IsInitialing)
            return;
        var tasks = new List<Task>(m_EffectInfos.Count);
        // Each call runs at once up to its first await, so kinds with a built-in template are
        // ready when this loop ends; streamed ones need a frame more.
        for (var i = m_EffectInfos.Count - 1; i >= 0; i--)
            tasks.Add(m_EffectInfos[i].Initialize(Transform));
        m_IsInitialing = true;
        await Task.WhenAll(tasks);
        // Set even when a kind found no template; that kind stays unready and its requests return
        // null.
        m_IsInitialization = true;
        m_IsInitialing = false;
    }

    public EffectSource? GetEffectSource(string effectName)
    {
        EnsureStarted();
        return GetEffectInfo(effectName)?.GetEffectSource();
    }

    public EffectSource? GetEffectSource(int effectId)
    {
        EnsureStarted();
        return GetEffectInfo(effectId)?.GetEffectSource();
    }

    public T? GetEffectSource<T>(string effectName) where T : class => GetEffectSource(effectName)?.GetComponent<T>();

    public T? GetEffectObjScr<T>(int effectId) where T : class => GetEffectSource(effectId)?.GetComponent<T>();

    public EffectInfoSO? GetEffectInfo(string effectName)
    {
        if (string.IsNullOrEmpty(effectName))
            return null;
        for (var i = m_EffectInfos.Count - 1; i >= 0; i--)
        {
            // EffectName stays empty until the kind has initialized, so earlier lookups miss. With
            // duplicate names the last entry wins.
            if (m_EffectInfos[i].EffectName == effectName)
                return m_EffectInfos[i];
        }
        return null;
    }

    public EffectInfoSO? GetEffectInfo(int effectId)
    {
        for (var i = m_EffectInfos.Count - 1; i >= 0; i--)
        {
            // Ids are name hashes set by the kind's own Initialize.
            if (m_EffectInfos[i].EffectId == effectId)
                return m_EffectInfos[i];
        }
        return null;
    }

    public void ReleaseAllEffects()
    {
        // Releasing also unlocks, so reserved instances become free again; DeactivateAllEffects
        // stops them but leaves them reserved.
        for (var i = m_EffectInfos.Count - 1; i >= 0; i--)
            m_EffectInfos[i].ReleaseAllSources();
    }

    public void DeactivateAllEffects()
    {
        for (var i = m_EffectInfos.Count - 1; i >= 0; i--)
            m_EffectInfos[i].DeactivateAllSources();
    }

    private void EnsureStarted()
    {
        if (!m_IsInitialization)
            _ = Initialize();
    }
}
