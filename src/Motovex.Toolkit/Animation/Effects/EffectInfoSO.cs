using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Toolkit.Animation.Effects;

/// <summary>
/// One kind of effect and its pool of instances: free ones at the front, playing or locked ones at the back, so the
/// search for a free one usually ends at the first entry.
/// </summary>
public sealed class EffectInfoSO : GameAsset
{
    public bool m_PrepareInit = true;
    public bool m_CanReplace;
    public int m_MaxSource = 10;
    public int m_PresetSource;

    /// <summary>Address of a template built into the game, usable at once.</summary>
    public string? m_PrefabSource;

    /// <summary>A template loaded on demand, used when there is no built-in one.</summary>
    public AssetReference? m_AddressSource;
    public LinkedList<EffectSource> m_SourcesPool = new();
    public bool m_IsInitialization;
    public string? m_EffectTemp;

    public string EffectName { get; private set; } = "";

    public int EffectId { get; private set; }

    public Transform? parent { get; private set; }

    protected override void OnEnable() => m_IsInitialization = false;

    public bool HasPrefabSource() => !string.IsNullOrEmpty(m_PrefabSource);

    public bool HasAddressSource() => m_AddressSource is not null && !string.IsNullOrEmpty(m_AddressSource.Address);

    public async Task Initialize(Transform parentTransform)
    {
        if (m_IsInitialization)
            return;
        var engine = Motovex.Engine.Engine.Current;
        string? template = null;
        if (HasPrefabSource())
        {
            template = m_PrefabSource;
        }
        else if (HasAddressSource())
        {
            // A streamed template arrives a frame later; requests made meanwhile find the kind not ready.
            await engine.NextFrame();
            if (engine.Assets.HasTemplate(m_AddressSource!.Address))
                template = m_AddressSource.Address;
        }
        if (template is null)
            return;
        m_EffectTemp = template;
        EffectName = Name;
        EffectId = NameHash(Name);
        m_SourcesPool = new LinkedList<EffectSource>();
        var container = new SceneObject(EffectName);
        container.Transform.SetParent(parentTransform, keepWorldPose: false);
        parent = container.Transform;
        for (var i = 0; i < m_PresetSource; i++)
            CreateEffectSource();
        m_IsInitialization = true;
    }

    public EffectSource? GetEffectSource()
    {
        if (!m_IsInitialization)
            return null;
        foreach (var source in m_SourcesPool)
        {
            if (source.IsFree)
                return source;
        }
        if (m_SourcesPool.Count < m_MaxSource)
            return CreateEffectSource();
        if (m_SourcesPool.Count > 0 && m_CanReplace)
        {
            foreach (var source in m_SourcesPool)
            {
                if (!source.IsLock)
                    return source;
            }
        }
        return null;
    }

    public EffectSource CreateEffectSource()
    {
        var made = Motovex.Engine.Engine.Current.Assets.Instantiate(m_EffectTemp!, parent);
        var source = made.GetComponent<EffectSource>() ?? made.AddComponent<EffectSource>();
        source.Initialize(this);
        m_SourcesPool.AddLast(source);
        return source;
    }

    public void ReleaseAllSources() => ForEachSource(static source => source.Release());

    public void UnlockAllSource() => ForEachSource(static source => source.Unlock());

    public void DeactivateAllSources() => ForEachSource(static source => source.DeactivateEffect());

    public void EffectSource_OnFree(EffectSource source) => Move(source, toFront: true);

    public void EffectSource_OnUsing(EffectSource source) => Move(source, toFront: false);

    /// <summary>A stable hash of the name (FNV-1a), the same in every run.</summary>
    public static int NameHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    // Walks the pool as it stood at the start: instances freed on the way move to the front and are not met twice.
    private void ForEachSource(Action<EffectSource> action)
    {
        if (!m_IsInitialization)
            return;
        EffectSource[] snapshot;
        lock (m_SourcesPool)
            snapshot = [.. m_SourcesPool];
        foreach (var source in snapshot)
            action(source);
    }

    private void Move(EffectSource source, bool toFront)
    {
        lock (m_SourcesPool)
        {
            if (!m_SourcesPool.Remove(source))
                return;
            if (toFront)
                m_SourcesPool.AddFirst(source);
            else
                m_SourcesPool.AddLast(source);
        }
    }
}
