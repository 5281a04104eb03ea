using Motovex.Framework.Core;

namespace Motovex.Data.Model.Catalogues;

/// <summary>The names given to the computer-driven opponents.</summary>
public sealed class PlayerNameDataSO : GameAsset
{
    public string[] namePlayer = [];
}
