using Motovex.Framework.Core;

namespace Motovex.Data.Model.Player;

/// <summary>
/// The asset through which the game reaches one section of the player record. Its section object is bound once per
/// load and never replaced, so holders may keep references to it.
/// </summary>
public abstract class PlayerElementDataSO : PersistentAsset
{
    /// <summary>Set once the section is bound to a loaded record; cleared whenever the asset is enabled.</summary>
    public bool IsInitialized;

    protected override void OnEnable()
    {
        base.OnEnable();
        IsInitialized = false;
    }

    /// <summary>The loaded record of <paramref name="parent"/> when it is the player asset; null for any other parent.</summary>
    protected static PlayerData? RecordOf(object parent) => (parent as PlayerDataSO)?.m_Data;

    /// <summary>Binds, creates when missing (from the older records) and repairs the section; a parent that is not the player asset is ignored.</summary>
    public abstract void Initialization(object parent, DataConverter? converter);
}
