using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>The text settings every label of the game draws with, loaded once at start-up.</summary>
public sealed class TextSettingsSO : GameAsset, ITextSettings
{
    /// <summary>Font families in order of preference; a character missing from one is taken from the next.</summary>
    public List<string> m_FontFamilies = [];

    /// <summary>Size of a label that sets none, in canvas units.</summary>
    public float m_DefaultFontSize = TextSettings.BuiltInFontSize;

    IReadOnlyList<string> ITextSettings.FontFamilies => m_FontFamilies;

    float ITextSettings.DefaultFontSize => m_DefaultFontSize;
}
