using Motovex.Framework.Core;

namespace Motovex.Data.Persistence;

/// <summary>A data asset that hands its record out as an object and takes it back as JSON text.</summary>
public abstract class JsonDataAsset : GameAsset
{
    public abstract object GetData();

    public abstract void SetData(string data);
}
