/*
 * Builds gallery pictures of the screens between races, each a name, a caption and a script that
 * brings a running game into the state to be shown. A script calls Boot first, then sets saved
 * data and adds a screen through FLOW.EVENT inside Engine.Within, and at last runs the game for a
 * while so that animations reach the wanted moment. Picture, Flow and Garage wrap that sequence,
 * and pictures with further steps spell it out. Play, Info and Manager look things up in the
 * current engine, so they are for use inside those scripts, after the boot.
 */
using Motovex.Content.Boot;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Desktop.Launch;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Screens.Chest;
using Motovex.Screens.Garage;
using Motovex.Services.Ads;
using Motovex.Toolkit.UI;

namespace Motovex.Dev;

/// <summary>The screens between races in each of their states, opened through the flow over the running game.</summary>
public static class ScreenPictures
{
    /// <summary>
    /// Enumerating the pictures boots nothing, since the work sits in the scripts. Each script
    /// boots for itself and relies on no state set by the picture before it in the list.
    /// </summary>
    public static IEnumerable<GalleryPicture> All()
    {
        yield return Picture<PopupSettingController>("settings", "the settings popup with every switch on", _ => { });
        yield return Picture<PopupDailyBonusController>("daily-bonus-ready", "the daily bonus with its first rung ready", info => info.TimeEndDailyBonus = 0);
        // The end of the wait is set relative to the present, five hours ahead, so the countdown
        // looks alike whenever the picture is taken. The ready state above uses 0 instead.
        yield return Picture<PopupDailyBonusController>("daily-bonus-waiting", "the daily bonus waiting after two claims",
            info => (info.LevelDailyTask, info.TimeEndDailyBonus) = (2, DateTimeUtil.ToLong(TimeExtensions.UtcNow.AddHours(5))));
        // Three seconds rather than the usual one are run here before the script ends.
        yield return Picture<PopupRewardBonusController>("coin-bonus-ready", "the coin bonus on a ready rung, for free or doubled for an advertisement",
            info => (info.CountBonus, info.TimeEnd) = (0, 0), settleSeconds: 3);
        yield return Picture<PopupRewardBonusController>("coin-bonus-waiting", "the coin bonus counting down to its next rung",
            info => (info.CountBonus, info.TimeEnd) = (1, DateTimeUtil.ToLong(TimeExtensions.UtcNow.AddMinutes(12))));
        yield return Picture<PopupBattlePassController>("battle-pass-locked", "the battle pass at level 0: every level locked, the skip offered", _ => { });
        yield return new GalleryPicture("battle-pass-owned", "the battle pass at level 3 with rewards claimed and ready", game =>
        {
            Boot(game);
            game.Engine.Within(() =>
            {
                // Saved data is changed before the popup is added, so the popup opens on level 3.
                // The chained assignment marks the first free and the first vip reward and the
                // second free one; the second vip reward stays unmarked, which leaves some to show
                // as ready.
                var pass = game.Engine.Assets.Load<GamePlayDataSO>(DataAddresses.GamePlayData).Data.BattlePassData!.batlePass!;
                pass.level_batlepass = 3;
                pass.unlock_itemfree![0] = pass.unlock_itemvip![0] = pass.unlock_itemfree[1] = true;
                FLOW.EVENT!.Prefab<PopupBattlePassController>().Add();
            });
            GalleryPicture.RunFor(game, 1);
        });
        yield return new GalleryPicture("reward", "the reward screen with nitro, shield and cash in their slots and its claim faded in", game =>
        {
            Boot(game);
            // The rewards come with the send data instead of from saved data, and keyUpdate
            // carries three null entries beside the three rewards.
            game.Engine.Within(() => FLOW.EVENT!.Prefab<RewardController>().WithData(new RewardSendData
            {
                rewardType = RewardType.GrantReward,
                rewards = [new EconomicData { type = ItemType.Nitro, amount = 3 }, new EconomicData { type = ItemType.Cash, amount = 500 }, new EconomicData { type = ItemType.Shield, amount = 2 }],
                keyUpdate = [null, null, null],
            }).Add());
            GalleryPicture.RunFor(game, 3);
        });
        yield return Picture<PopupRateController>("rate", "the rate popup with five gold stars", _ => { });
        yield return Flow("battle-pass-over-banner", "the battle pass shrunk to the room above a showing banner", () =>
        {
            // The function maps a width to 90 from 728 upwards and to 50 below, so 800 gives 90
            // and 400 gives 50. It and the flag are set before the popup is added, which then lays
            // itself out with a banner counted as showing.
            BannerController.MeasureBanner(width => width >= 728f ? 90f : 50f);
            BannerController.IsShowBanner = true;
            FLOW.EVENT!.Prefab<PopupBattlePassController>().Add();
        }, 2);
        yield return Flow("home", "the home screen over the waiting grid, above the banner", () => FLOW.EVENT!.Prefab<MainMenuController>().Add(), 3);
        yield return Flow("home-battle-pass", "the home screen from level 10, with the battle pass's button and progress", () =>
        {
            // The level is reached as the developer level setter reaches it: the open home screen refreshes.
            Play.Data.Level = 12;
            // No screen is added here: the home screen that is already open is told to refresh,
            // after ResetUpdate. If none is found, the null check skips the refresh and the script
            // goes on.
            Motovex.Screens.Home.MainMenuUIUpdate.ResetUpdate();
            Engine.Engine.Current.Scenes.FindFirst<Motovex.Screens.Home.MainMenuManager>()?.OnRefocus();
        }, 3);
        yield return Flow("home-no-banner", "the home screen with no banner under it", () =>
        {
            AdsManager.instance?.HideBanner();
            FLOW.EVENT!.Prefab<MainMenuController>().Add();
        }, 3);
        yield return Flow("garage", "the garage view with its stat bars, tabs and grid of cards", () => FLOW.EVENT!.Scene<GarageController>().Add(), 3);
        // The tab number and the list of cards must belong together: 0 goes with vehicleButtons, 1
        // with wheelButtons, 2 with colorButtons and 3 with spoilerButtons. The card index counts
        // from 0, so [3] is the fourth card.
        yield return Garage("garage-locked", "a locked car chosen: its price on its card, the showroom car shows it", 0, garage => garage.vehicleButtons[3]);
        yield return Garage("garage-wheels", "the wheels tab: owned wheels, cash prices and an advertisement count", 1, garage => garage.wheelButtons[2]);
        yield return Garage("garage-paint", "the paint tab with the chosen colour on the car", 2, garage => garage.colorButtons[4]);
        yield return Garage("garage-spoilers", "the spoiler tab: none and the wing owned, the twin one advertisement of three in", 3, garage =>
        {
            // This runs before the garage shows again, so the cards pick up both changes. Entry 2
            // is marked as owned, and the counter "s_3" gives card 3, the one returned, its single
            // watched advertisement; the list is created first when there is none.
            Play.Data.Spoiler!.unlockitem![2] = true;
            (Info.RewardedAdCounters ??= []).Add(new RewardedAdCounter { id = "s_3", count = 1 });
            return garage.spoilerButtons[3];
        });
        yield return Flow("upgrade", "the upgrade view reached from the garage: three rows of levels and the bonus for an advertisement", () =>
            FLOW.EVENT!.Scene<GarageController>().WithData(new OpenGarageSendData(Manager, GarageViewType.Upgrade)).Add(), 3);
        yield return Flow("upgrade-step", "the upgrade step after a race, with the car turned to the camera and its continue", () =>
        {
            // The level is raised before the view is added; the three out values are not needed.
            Play.Vehicle.GetCurrentUserVehicleProperty(out _, out _, out _).maxSpeedLevel = 7;
            FLOW.EVENT!.Scene<GarageController>().WithData(new OpenGarageSendData(Manager, GarageViewType.UpgradeGamePlay)).Add();
        }, 3);
        yield return Flow("suggestion-free-nitro", "the first nitro offer: free, with no way past but taking it", () =>
            FLOW.EVENT!.Scene<PopupSuggestController>().WithData(ItemType.Nitro).Add(), 3);
        yield return Flow("suggestion-nitro", "a later nitro offer for an advertisement, with its no-thanks", () =>
        {
            // The flag is all that sets this picture apart from the free offer above, which opens
            // the same screen with the same item. It has to be set before the screen is added.
            Play.Data.FreeNitro = true;
            FLOW.EVENT!.Scene<PopupSuggestController>().WithData(ItemType.Nitro).Add();
        }, 3);
        yield return Flow("suggestion-shield", "the shield offer for an advertisement", () =>
            FLOW.EVENT!.Scene<PopupSuggestController>().WithData(ItemType.Shield).Add(), 3);
        yield return Flow("gift-filling", "the gift bar filling from 40 % to 60 % after a race", () =>
        {
            // The popup adds its own step to the stored share, 0.2 going by the caption's 40 % to
            // 60 %. Running only 0.6 seconds catches the bar while it still moves.
            Info.Gift = 0.4f;
            FLOW.EVENT!.Prefab<PopupGiftController>().Add();
        }, 0.6);
        yield return Flow("gift-ready", "a full gift bar: the drawn part offered for an advertisement, the no-thanks shown", () =>
        {
            // With the same step of 0.2 the bar goes from 0.8 to 1.0 and is full. The five seconds
            // leave time for the filling, the offer and the no-thanks that follows.
            Info.Gift = 0.8f;
            FLOW.EVENT!.Prefab<PopupGiftController>().Add();
        }, 5);
        yield return Flow("chest-closed", "six closed chests under the prize, the first one free", () =>
            FLOW.EVENT!.Prefab<PopupRewardChestController>().Add(), 2);
        yield return new GalleryPicture("chest-opened", "one chest opened: its coins on the way to the counter, the rest for an advertisement", game =>
        {
            Boot(game);
            game.Engine.Within(() => FLOW.EVENT!.Prefab<PopupRewardChestController>().Add());
            // The popup needs frames to come up before its manager is looked for, as First throws
            // when there is none.
            GalleryPicture.RunFor(game, 1.5);
            game.Engine.Within(() =>
            {
                var chest = game.Engine.Scenes.FindAll<PopupRewardChestManager>().First();
                // Opens a chest other than the one at m_IndexBest: when that is 0 chest 1 is
                // opened, and for any other value chest 0.
                chest.OnClick_OpenChest(chest.m_IndexBest == 0 ? 1 : 0);
            });
            GalleryPicture.RunFor(game, 1.2);
        });
    }

    /// <summary>
    /// First throws when no GamePlayManager is loaded, so this is read only after Boot has brought
    /// up the gameplay scene.
    /// </summary>
    private static GamePlayManager Manager => Engine.Engine.Current.Scenes.FindAll<GamePlayManager>().First();

    /// <summary>
    /// The garage open on a tab, with one card chosen by <paramref name="choose"/>, which may set up the saved data
    /// first: the garage reads it when it shows.
    /// </summary>
    private static GalleryPicture Garage(string name, string caption, int tab, Func<GarageManager, ButtonVehicleOption> choose) =>
        new(name, caption, game =>
        {
            Boot(game);
            game.Engine.Within(() => FLOW.EVENT!.Scene<GarageController>().Add());
            // Gives the garage a second to come up, since the next step looks for its manager in
            // the scenes.
            GalleryPicture.RunFor(game, 1);
            game.Engine.Within(() =>
            {
                var garage = game.Engine.Scenes.FindAll<GarageManager>().First();
                // The order matters: choose may change saved data, OnShow then reads it, the tab
                // is selected next, and the card is clicked last, on the tab it belongs to. A card
                // without a button is left unclicked.
                var chosen = choose(garage);
                garage.OnShow();
                garage.OnClick_SelectTab(tab);
                chosen.cardButton?.OnClick.Invoke();
            });
            GalleryPicture.RunFor(game, 2);
        });

    /// <summary>
    /// Looked up in the current engine at each use, so this class keeps no reference to the data of
    /// an earlier game.
    /// </summary>
    private static GamePlayDataSO Play => Engine.Engine.Current.Assets.Load<GamePlayDataSO>(DataAddresses.GamePlayData);

    private static GameInfoData Info => Engine.Engine.Current.Assets.Load<GameInfoDataSO>(DataAddresses.GameInfoData).Data;

    /// <summary>A screen opened over the booted game by <paramref name="open"/>, after its data is set.</summary>
    private static GalleryPicture Flow(string name, string caption, Action open, double settleSeconds) =>
        new(name, caption, game =>
        {
            // Boot stays outside Within because it runs frames itself; the open action goes
            // inside, and the frames that show its effect are run after it.
            Boot(game);
            game.Engine.Within(open);
            GalleryPicture.RunFor(game, settleSeconds);
        });

    /// <summary>
    /// Opens the popup of controller T after prepare has set the game info. Both happen in one
    /// Within call with no frame run between them, so the popup is first drawn with the prepared
    /// data.
    /// </summary>
    private static GalleryPicture Picture<T>(string name, string caption, Action<GameInfoData> prepare, double settleSeconds = 1) where T : ControllerSO =>
        new(name, caption, game =>
        {
            Boot(game);
            game.Engine.Within(() =>
            {
                prepare(game.Engine.Assets.Load<GameInfoDataSO>(DataAddresses.GameInfoData).Data);
                FLOW.EVENT!.Prefab<T>().Add();
            });
            GalleryPicture.RunFor(game, settleSeconds);
        });

    /// <summary>
    /// Counted in the engine's unscaled seconds, which a changed time scale does not stretch.
    /// </summary>
    private const double BootPatienceSeconds = 120;

    private const double BannerPatienceSeconds = 10;

    /// <summary>Runs until the game is at home, its banner shown or, for pictures without it, hidden.</summary>
    internal static void Boot(DesktopGame game)
    {
        // The boot loads on other threads, so it is waited for by the clock rather than by frames, which a busy machine
        // can run through before the loads are done.
        var until = game.Engine.Within(() => game.Engine.Time.UnscaledTime) + BootPatienceSeconds;
        // The boot is over once the gameplay scene is the active one. When the time runs out
        // first, the loop just ends and the script continues without an error.
        while (game.Engine.Scenes.ActiveScene.Name != GamePlayScene.Address && game.Engine.Within(() => game.Engine.Time.UnscaledTime) < until)
            game.RunFrames(1);
        // Of a show and a hide of the banner the later decides, and the banner is created a while after the start and
        // asks to show then: it is waited for, by the clock, and hidden once it is up.
        if (GalleryPicture.WithoutBanner)
        {
            // The banner gets a limit of its own, counted from the end of the boot: a boot done at
            // 30 seconds waits until 40 at most.
            var patience = game.Engine.Within(() => game.Engine.Time.UnscaledTime) + BannerPatienceSeconds;
            while (!game.Engine.Within(() => BannerController.IsShowBanner) && game.Engine.Within(() => game.Engine.Time.UnscaledTime) < patience)
                game.RunFrames(1);
            // Runs even when the wait ran out, and does nothing when there is no ads manager.
            game.Engine.Within(() => AdsManager.instance?.HideBanner());
        }
        // Lets the layout settle, with or without a banner, before the caller opens a screen.
        game.RunFrames(GalleryPicture.SettleFrames * 2);
    }
}
