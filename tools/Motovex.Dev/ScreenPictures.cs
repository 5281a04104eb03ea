using Motovex.Content.Boot;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Desktop.Launch;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Toolkit.UI;

namespace Motovex.Dev;

/// <summary>The screens between races in each of their states, opened through the flow over the running game.</summary>
public static class ScreenPictures
{
    public static IEnumerable<GalleryPicture> All()
    {
        yield return Picture<PopupSettingController>("settings", "the settings popup with every switch on", _ => { });
        yield return Picture<PopupDailyBonusController>("daily-bonus-ready", "the daily bonus with its first rung ready", info => info.TimeEndDailyBonus = 0);
        yield return Picture<PopupDailyBonusController>("daily-bonus-waiting", "the daily bonus waiting after two claims",
            info => (info.LevelDailyTask, info.TimeEndDailyBonus) = (2, DateTimeUtil.ToLong(TimeExtensions.UtcNow.AddHours(5))));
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
                var pass = game.Engine.Assets.Load<GamePlayDataSO>(DataAddresses.GamePlayData).Data.BattlePassData!.batlePass!;
                pass.level_batlepass = 3;
                pass.unlock_itemfree![0] = pass.unlock_itemvip![0] = pass.unlock_itemfree[1] = true;
                FLOW.EVENT!.Prefab<PopupBattlePassController>().Add();
            });
            game.RunFrames(GalleryPicture.SettleFrames * 3);
        });
        yield return new GalleryPicture("reward", "the reward screen with cash and nitro in their slots", game =>
        {
            Boot(game);
            game.Engine.Within(() => FLOW.EVENT!.Prefab<RewardController>().WithData(new RewardSendData
            {
                rewardType = RewardType.GrantReward,
                rewards = [new EconomicData { type = ItemType.Nitro, amount = 3 }, new EconomicData { type = ItemType.Cash, amount = 500 }, new EconomicData { type = ItemType.Shield, amount = 2 }],
                keyUpdate = [null, null, null],
            }).Add());
            game.RunFrames(GalleryPicture.SettleFrames * 6);
        });
        yield return Picture<PopupRateController>("rate", "the rate popup with five gold stars", _ => { });
    }

    private static GalleryPicture Picture<T>(string name, string caption, Action<GameInfoData> prepare, double settleSeconds = 1) where T : ControllerSO =>
        new(name, caption, game =>
        {
            Boot(game);
            game.Engine.Within(() =>
            {
                prepare(game.Engine.Assets.Load<GameInfoDataSO>(DataAddresses.GameInfoData).Data);
                FLOW.EVENT!.Prefab<T>().Add();
            });
            game.RunFrames((int)(settleSeconds * 60));
        });

    private static void Boot(DesktopGame game)
    {
        for (var i = 0; i < GalleryPicture.PatienceFrames && game.Engine.Scenes.ActiveScene.Name != GamePlayScene.Address; i++)
            game.RunFrames(1);
        game.RunFrames(GalleryPicture.SettleFrames * 2);
    }
}
