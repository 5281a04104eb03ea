using Motovex.Data.Boot;

namespace Motovex.Content.Boot;

/// <summary>The loaders the boot loading screen waits for: the saved records, then the outside services.</summary>
public sealed record BootLoaders(GameLocalSyncDataManager LocalData, GameDataAbstract ServiceStartup)
{
    public GameDataAbstract[] All => [LocalData, ServiceStartup];
}
