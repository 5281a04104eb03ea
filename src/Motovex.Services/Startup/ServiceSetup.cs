using Motovex.Data.Boot;
using Motovex.Data.Model.Remote;
using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;

namespace Motovex.Services.Startup;

/// <summary>Wires the service start-up for the boot loading screen, as the data layer wires its own loaders.</summary>
public static class ServiceSetup
{
    /// <summary>
    /// Adds the start-up loader to an object, with the remote values as its overrider and the authored defaults as
    /// the remote configuration's in-game defaults.
    /// </summary>
    public static FirebaseManager AddFirebaseManager(SceneObject holder, AssetCatalog catalog)
    {
        var loader = holder.AddComponent<FirebaseManager>();
        loader.m_DataOverriders = [catalog.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData)];
        loader.m_RemoteDefaults = catalog.Load<GameRemoteDataDefault>(DataAddresses.GameRemoteDataDefault);
        return loader;
    }
}
