using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>An asset that names what it opens and whether the flow's configuration registers it.</summary>
public abstract class IncludeInBuildSO : GameAsset
{
    public bool includeInBuild;
    public AssetReference m_Reference = new("");

    public bool IncludeInBuild => includeInBuild;

    public AssetReference Reference => m_Reference;
}
