/*
 * Puts the popups between races into the asset catalog and then into the flow's configuration.
 * Register must run before AddTo, because AddTo loads the key assets that Register describes. The
 * two meet through ScreenAddresses.Controller, which turns a controller type into its catalog
 * address, so a new screen needs an entry in both methods.
 */
using Motovex.Engine.Assets;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Content.Screens;

/// <summary>Registers the screens between races: each key asset pointing at its template, and the template itself.</summary>
public static class ScreenTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        // Reads its table immediately, so a fault in it throws here, before the screens below are
        // registered.
        ScreenRewards.Register(catalog);
        Screen<PopupSettingController>(catalog, SettingsScreen.Address, () => SettingsScreen.Build(catalog));
        Screen<PopupDailyBonusController>(catalog, DailyBonusScreen.Address, () => DailyBonusScreen.Build(catalog));
        Screen<PopupRewardBonusController>(catalog, CoinBonusScreen.Address, () => CoinBonusScreen.Build(catalog));
        Screen<PopupBattlePassController>(catalog, BattlePassScreen.Address, () => BattlePassScreen.Build(catalog));
        Screen<RewardController>(catalog, RewardScreen.Address, () => RewardScreen.Build(catalog));
        Screen<PopupRateController>(catalog, RateScreen.Address, () => RateScreen.Build(catalog));
        Screen<PopupGiftController>(catalog, GiftScreen.Address, () => GiftScreen.Build(catalog));
        Screen<PopupRewardChestController>(catalog, ChestScreen.Address, () => ChestScreen.Build(catalog));
        // Registers itself because it is a scene with two roots, the popup and its preview rig,
        // while Screen takes a builder that returns one object.
        SuggestionScreen.Register(catalog);
        RewardItems.Register(catalog);
    }

    /// <summary>Adds every screen's key asset to the flow's configuration.</summary>
    public static void AddTo(FlowConfigSO config, AssetCatalog catalog)
    {
        config.AddController(catalog.Load<PopupSettingController>(ScreenAddresses.Controller<PopupSettingController>()));
        config.AddController(catalog.Load<PopupDailyBonusController>(ScreenAddresses.Controller<PopupDailyBonusController>()));
        config.AddController(catalog.Load<PopupRewardBonusController>(ScreenAddresses.Controller<PopupRewardBonusController>()));
        config.AddController(catalog.Load<PopupBattlePassController>(ScreenAddresses.Controller<PopupBattlePassController>()));
        config.AddController(catalog.Load<RewardController>(ScreenAddresses.Controller<RewardController>()));
        config.AddController(catalog.Load<PopupRateController>(ScreenAddresses.Controller<PopupRateController>()));
        config.AddController(catalog.Load<PopupGiftController>(ScreenAddresses.Controller<PopupGiftController>()));
        config.AddController(catalog.Load<PopupRewardChestController>(ScreenAddresses.Controller<PopupRewardChestController>()));
        config.AddController(catalog.Load<PopupSuggestController>(ScreenAddresses.Controller<PopupSuggestController>()));
    }

    /// <summary>
    /// Uses the address twice, in the controller's reference and as the template's key. Both must
    /// stay the same value, or the flow would follow a reference that leads to no template.
    /// </summary>
    private static void Screen<T>(AssetCatalog catalog, string address, Func<Engine.Scenes.SceneObject> build) where T : CanvasControllerSO, new()
    {
        catalog.RegisterAsset<T>(ScreenAddresses.Controller<T>(), controller =>
        {
            controller.includeInBuild = true;
            controller.m_Reference = new AssetReference(address);
        });
        catalog.RegisterTemplate(address, build);
    }
}
