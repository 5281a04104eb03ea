using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>The text settings every label of the game draws with, loaded once at start-up.</summary>
public sealed class TextSettingsSO : GameAsset
{
    /// <summary>Font families in order of preference; a character missing from one is taken from the next.</summary>
    public List<string> m_FontFamilies = [];

    /// <summary>Size of a label that sets none, in canvas units.</summary>
    public float m_DefaultFontSize = 36f;
}
