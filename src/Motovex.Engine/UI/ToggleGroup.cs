using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>Toggles of which at most one is on, as tabs are; unless switching off is allowed, one always is.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool OnlyOn(Toggle toggle) => toggle.IsOn && toggles.TrueForAll(t => t == toggle || !t.IsOn);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var toggle in toggles)
        {
            // Turned off directly: their own check would refuse to leave the group with none on.
            if (toggle != on && toggle.IsOn)
                toggle.ForceOff();
        }
    }
}
