using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Assets;

namespace Motovex.Content.Screens;

/// <summary>The run's pools of locked prizes, made when the first gift or chest opens, once the save is loaded.</summary>
public static class PrizePools
{
    public static void Ensure(AssetCatalog catalog)
    {
        if (RuntimeData.Instance is null)
            DataAssets.CreateRuntimeData(catalog);
    }
}
