using Motovex.Framework.Core;

namespace Motovex.Data.Model.Remote;

/// <summary>The authored table of remote values; row 0 is the record of a first start.</summary>
public sealed class GameRemoteDataDefault : GameAsset
{
    public List<RemoteData> Default = [];
}
