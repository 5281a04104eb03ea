using Motovex.Data.Boot;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine;
using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Services.Ads;
using Motovex.Services.StandIns;
using Motovex.Services.Startup;

namespace Motovex.Content.Boot;

/// <summary>
/// The scene that stays loaded for the whole run: the flow with its UI camera, canvas container, overlays and toast,
/// the fade cover dressed as the game's splash, and the managers that own the saved data, the services and the sound,
/// kept across every scene load.
/// </summary>
public static class ManagerScene
{
    public const string Address = "Manager";

    private static readonly RunLocal<BootLoaders?> loaders = new();

    /// <summary>The loaders the boot loading screen starts; set once the manager scene is built.</summary>
    public static BootLoaders? Loaders => loaders.ValueOrInitial;

    public static void Build(Scene scene)
    {
        var engine = Engine.Engine.Current;
        var catalog = engine.Assets;
        var parts = ManagerSceneBuilder.Populate(scene, catalog.Load<FlowConfigSO>(GameFlow.Config));
        SplashArt.PaintBackdrop(parts.FadeCover);
        SplashArt.AddLogoAndDots(parts.Loading.m_FadeSafeView ?? parts.FadeCover.Transform);
        KeepDesignInView(parts.LoadingCanvas.SceneObject);
        KeepDesignInView(parts.Toast.SceneObject.Transform.Parent!.SceneObject);
        var kept = engine.Scenes.KeptScene;
        var data = new SceneObject("GameManager");
        DataAssets.AddGameManager(data, catalog);
        var localData = DataAssets.AddLocalDataManager(data, catalog);
        var services = new SceneObject("ServiceStartup");
        var startup = ServiceSetup.AddFirebaseManager(services, catalog);
        var audio = new SceneObject("AudioManager");
        GameAudio.AddManager(audio, catalog);
        kept.Add(data);
        kept.Add(services);
        kept.Add(audio);
        kept.Add(BuildAds(catalog));
        loaders.Value = new BootLoaders(localData, startup);
    }

    /// <summary>
    /// The advertisement object over the two stand-in services, made with the run's settings. It starts with its
    /// first frame, so the services load while the boot loading screen shows.
    /// </summary>
    private static SceneObject BuildAds(AssetCatalog catalog)
    {
        MainThreadDispatcher.Create();
        var holder = new SceneObject("Ads");
        AdsServices.AddTo(holder, new AdsWiring(
            catalog.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData),
            catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData),
            AdsServices.Settings,
            new StandInMediation(),
            new StandInAdNetwork(),
            ServiceAdsTracking.Instance));
        return holder;
    }

    private static void KeepDesignInView(SceneObject canvasRoot)
    {
        if (canvasRoot.GetComponent<CanvasScaler>() is { } scaler)
            canvasRoot.Attach(new DesignInView { Scaler = scaler });
    }
}
