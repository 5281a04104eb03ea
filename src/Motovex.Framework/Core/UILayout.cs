using Motovex.Engine.Scenes;

namespace Motovex.Framework.Core;

/// <summary>Switches a screen between authored layout presets by id.</summary>
public sealed class UILayout : Component
{
    public string m_CurrentLayout = "";
    public UILayoutConfig[]? typeLayout;

    /// <summary>The id of the applied preset; setting it applies the preset of that id.</summary>
    public string CurrentLayout
    {
        get => m_CurrentLayout;
        set => SetUp(value);
    }

    /// <summary>Applies the last preset whose id is <paramref name="id"/>; an id no preset has changes nothing.</summary>
    public void SetUp(string id)
    {
        if (typeLayout is null)
            return;
        for (var i = typeLayout.Length - 1; i >= 0; i--)
        {
            var preset = typeLayout[i];
            if (!string.Equals(preset.id, id, StringComparison.Ordinal))
                continue;
            m_CurrentLayout = id;
            for (var j = preset.rectData.Length - 1; j >= 0; j--)
                preset.rectData[j].SetUp();
            return;
        }
    }
}
