using Motovex.Framework.Core;

namespace Motovex.Data.Model.Player;

/// <summary>
/// The asset through which the game reaches one section of the player record. Its section object is bound once per
/// load and never replaced, so holders may keep references to it.
/// </summary>
public abstract class PlayerElementDataSO : PersistentAsset
{
    /// <summary>Binds, creates when missing (from the older records) and repairs the section; a parent that is not the player asset is ignored.</summary>
    public abstract void Initialization(object parent, DataConverter? converter);
}
