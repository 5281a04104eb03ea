using Motovex.Framework.Core;

namespace Motovex.Data.Model.Catalogues;

/// <summary>The countries whose flags the game can show, as lower-case two-letter codes, with each flag's art.</summary>
public sealed class FlagCollectionSO : GameAsset
{
    public string[] countryCodes = [];

    /// <summary>Address of each flag's art, at the index of its code.</summary>
    public string[] flagSprites = [];

    public bool Contains(string? code) => code is not null && Array.IndexOf(countryCodes, code) >= 0;
}
