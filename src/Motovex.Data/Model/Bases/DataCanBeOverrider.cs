using Motovex.Framework.Core;

namespace Motovex.Data.Model.Bases;

/// <summary>A data asset whose values the remote-configuration service may replace once it has fetched them.</summary>
public abstract class DataCanBeOverrider : PersistentAsset, IDataCanBeOverrider
{
    /// <summary>Takes values from the object handed over; anything that is not the expected service is ignored.</summary>
    public abstract void OverriderData(object overriderData);
}
