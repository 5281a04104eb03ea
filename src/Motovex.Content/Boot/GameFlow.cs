using Motovex.Content.Race;
using Motovex.Content.Screens;
using Motovex.Content.Screens.Garage;
using Motovex.Content.Screens.Home;
using Motovex.Engine.Assets;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Content.Boot;

/// <summary>
/// The flow's assets: its configuration with one controller per unit the game opens, and the text settings the
/// bootstrap installs. Screens join the configuration here as they are made.
/// </summary>
public static class GameFlow
{
    public const string Config = "flow/FlowConfig";
    public const string LoadingControllerAddress = "flow/LoadingController";
    public const string GamePlayControllerAddress = "flow/GamePlayController";
    public const string TextSettings = "settings/TextSettings";

    /// <summary>The families every label draws from, in order: Latin first, then the CJK fallback.</summary>
    private static readonly string[] FontFamilies = ["Lato", "WenQuanYi Micro Hei"];

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterAsset<LoadingController>(LoadingControllerAddress, controller =>
        {
            controller.includeInBuild = true;
            controller.m_Reference = new AssetReference(BootLoadingScene.Address);
            controller.m_FullScene = true;
        });
        catalog.RegisterAsset<GamePlayController>(GamePlayControllerAddress, controller =>
        {
            controller.includeInBuild = true;
            controller.m_Reference = new AssetReference(GamePlayScene.Address);
        });
        ScreenTemplates.Register(catalog);
        HomeScreen.Register(catalog);
        GarageScreen.Register(catalog);
        InGameScreen.Register(catalog);
        catalog.RegisterAsset<FlowConfigSO>(Config, config =>
        {
            config.AddController(catalog.Load<LoadingController>(LoadingControllerAddress));
            config.AddController(catalog.Load<GamePlayController>(GamePlayControllerAddress));
            ScreenTemplates.AddTo(config, catalog);
            config.AddController(catalog.Load<MainMenuController>(HomeScreen.ControllerAddress));
            config.AddController(catalog.Load<GarageController>(GarageScreen.ControllerAddress));
            config.AddController(catalog.Load<UIInGameController>(ScreenAddresses.Controller<UIInGameController>()));
        });
        catalog.RegisterAsset<TextSettingsSO>(TextSettings, settings => settings.m_FontFamilies = [.. FontFamilies]);
    }
}
