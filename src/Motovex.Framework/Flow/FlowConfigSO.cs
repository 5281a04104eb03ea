using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>The flow's settings and its registry of controller assets by key class name.</summary>
public sealed class FlowConfigSO : GameAsset
{
    /// <summary>A unit that is already open may be opened again as a copy.</summary>
    public bool UseSameController;

    /// <summary>Sorting-order step between stacked screens: the screen at stack position i sorts at i × this.</summary>
    public int OffsetOrder = 5;

    /// <summary>A scene that opens becomes the active scene.</summary>
    public bool AutoSetActiveOpenScene = true;

    /// <summary>Every controller asset of the game, one per key class.</summary>
    public List<ControllerSO?> m_ControllerPool = [];

    private Dictionary<string, ControllerSO>? m_ControllerDictionary;

    /// <summary>The asset registered under a key class name, or null when there is none.</summary>
    public ControllerSO? GetController(string key)
    {
        m_ControllerDictionary ??= BuildRegistry();
        return m_ControllerDictionary.GetValueOrDefault(key);
    }

    /// <summary>Removes the empty entries of the pool.</summary>
    public void NormalizeData()
    {
        for (var i = m_ControllerPool.Count - 1; i >= 0; i--)
        {
            if (m_ControllerPool[i] is null)
                m_ControllerPool.RemoveAt(i);
        }
    }

    public void AddController(ControllerSO controller) => m_ControllerPool.Add(controller);

    // Built once per run. Of two assets of one key class the later in the pool wins; the earlier is reported by name,
    // and the rest of the registry is still built.
    private Dictionary<string, ControllerSO> BuildRegistry()
    {
        var registry = new Dictionary<string, ControllerSO>();
        for (var i = m_ControllerPool.Count - 1; i >= 0; i--)
        {
            var controller = m_ControllerPool[i];
            if (controller is null || !controller.IncludeInBuild)
                continue;
            var key = controller.GetType().Name;
            if (!registry.TryAdd(key, controller))
                Log.Error($"{Name}: {controller.Name} is a second controller of {key}; {registry[key].Name} is used.");
        }
        return registry;
    }
}
