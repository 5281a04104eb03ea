/*
 * Holds the groups twice, in a list for tab order and in a dictionary for lookup by name; Add and
 * Unregister change both together. Groups appear with their first widget and go when their own
 * Unregister reports true.
 */
using Motovex.DevTools.Widgets;

namespace Motovex.DevTools.Toolbox;

/// <summary>The toolbox's registry: groups by name, in the order they were made.</summary>
public sealed class DevToolboxGUIDataManager
{
    public const string DefaultGroup = "Default";
    public const string LogGroup = "Log";

    private readonly List<DevToolboxGUIGroup> order = [];
    private readonly Dictionary<string, DevToolboxGUIGroup> byName = [];

    /// <summary>The groups in insertion order.</summary>
    public IReadOnlyList<DevToolboxGUIGroup> groups => order;

    public DevToolboxGUIGroup? Find(string name) => byName.GetValueOrDefault(name);

    internal void Add(DevToolboxGUIGroup group)
    {
        // Throws on a duplicate name, and does so before the list is touched, so the two
        // collections still match.
        byName.Add(group.name, group);
        order.Add(group);
    }

    public void Register(DevFunc_GUI data)
    {
        if (!byName.TryGetValue(data.group, out var group))
        {
            // The widget that creates the group decides its background; later widgets'
            // isShowBackground is not consulted here.
            group = new DevToolboxGUIGroup(data.group, data.isShowBackground);
            Add(group);
        }
        group.Register(data);
    }

    public void Unregister(DevFunc_GUI data)
    {
        if (byName.TryGetValue(data.group, out var group) && group.Unregister(data))
        {
            byName.Remove(group.name);
            order.Remove(group);
        }
    }

    public bool IsExistData(string id, string group) => byName.TryGetValue(group, out var found) && found.IsExits(id);
}
