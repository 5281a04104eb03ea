using Motovex.Data.Import;

namespace Motovex.Data.Model.Remote;

/// <summary>The authored table of remote values; row 0 is the record of a first start. Imported from the first tab.</summary>
public sealed class GameRemoteDataDefault : SpreadsheetsDatabase
{
    [SheetID("0")]
    public List<RemoteData> Default = [];

    /// <summary>
    /// Row 0 as the remote configuration would deliver it, every key of <see cref="RemoteKeys.All"/> to its invariant
    /// text: the in-game defaults of the remote-configuration service.
    /// </summary>
    public Dictionary<string, string> KeyDefaults = [];
}
