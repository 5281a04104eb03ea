namespace Motovex.Toolkit.UI;

/// <summary>The kinds of item a reward can consist of.</summary>
public enum ItemType
{
    Cash = 0,
    Nitro = 1,
    Shield = 2,
}
