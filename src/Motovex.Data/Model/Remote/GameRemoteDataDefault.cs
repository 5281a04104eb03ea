using Motovex.Framework.Core;

namespace Motovex.Data.Model.Remote;

/// <summary>The authored table of remote values; row 0 is the record of a first start.</summary>
public sealed class GameRemoteDataDefault : GameAsset
{
    public List<RemoteData> Default = [];

    /// <summary>
    /// Row 0 as the remote configuration would deliver it, every key of <see cref="RemoteKeys.All"/> to its invariant
    /// text: the in-game defaults of the remote-configuration service.
    /// </summary>
    public Dictionary<string, string> KeyDefaults = [];
}
