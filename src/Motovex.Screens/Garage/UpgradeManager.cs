/*
 * Shows the current car's three stats as rows that sell levels, and pays a rewarded cash bonus.
 * GarageViewHandle hands itself over through OnActive before it calls OnShow, which loads the
 * car's upgrade record and body, fills the shared stats and the showroom car, and binds each row
 * to its handler. A row takes the cash and raises its own level first; the handler then stores the
 * new level, sets the next price, redraws the stat and ends in Upgraded.
 */
using Analytics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Services.Analytics;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.UI;
using Motovex.Tracking;

namespace Motovex.Screens.Garage;

/// <summary>
/// The upgrade view: the current car's three stats, each raised a level at a time for cash, and a rewarded bonus of
/// cash. Levels are written into the car's saved upgrade record at once, so the next race already has them.
/// </summary>
public sealed class UpgradeManager : Component
{
    /// <summary>
    /// Used both for the cash added to the balance and for the amount on the reward screen, so the
    /// two agree.
    /// </summary>
    public const int BonusCash = 200;
    public const string BonusPlacement = "upgrade_bonus_cash";

    public FinanceDataSO m_FinanceData = null!;
    public GamePlayDataSO m_GamePlayData = null!;
    public GarageViewHandle? m_Handle;
    /// <summary>
    /// Set by OnShow to the record of the car then current; the handlers write new levels straight
    /// into this object.
    /// </summary>
    public UpgradeData? upgradeData;
    public VehicleBodyData? bodyData;
    public TapToContinueAnimation? m_TapToContinue;
    public UpgradeOptionView? optionViewMaxSpeed;
    public UpgradeOptionView? optionViewAcceleration;
    public UpgradeOptionView? optionViewHandling;

    /// <summary>Heading of the showroom car in the post-race step, degrees about the vertical.</summary>
    public const float StepHeading = 60f;

    public void OnActive(GarageViewHandle handle) => m_Handle = handle;

    public void OnShow(bool showTapToContinue)
    {
        SceneObject.SetActive(true);
        // The flag is true for the post-race step and false for an upgrade view reached from the
        // garage; it also decides below whether the car is turned.
        if (showTapToContinue)
            m_TapToContinue?.ShowEnableClick();
        var vehicle = m_GamePlayData.Vehicle;
        vehicle.GetCurrentUserVehicleData(out var body, out var wheel, out var color);
        bodyData = body;
        upgradeData = vehicle.GetCurrentUserVehicleProperty(out var speed, out var acceleration, out var handling);
        var stats = m_Handle?.stats;
        stats?.ShowName(body.bodyName);
        stats?.ShowMaxSpeed(speed);
        stats?.ShowAcceleration(acceleration);
        stats?.ShowHandling(handling);
        var preview = m_Handle?.garagePreview;
        if (showTapToContinue)
            preview?.FaceHeading(StepHeading);
        preview?.UpdateVehicle(body);
        preview?.UpdateWheel(wheel);
        preview?.UpdateColor(color);
        // Each row pairs a level with the cost function and handler of the same stat; a mixed pair
        // would charge one stat's price for another's level.
        Row(optionViewMaxSpeed, upgradeData.maxSpeedLevel, VehicleUpgradeUtility.GetSpeedUpgradeCost, OnUpdateMaxSpeed);
        Row(optionViewAcceleration, upgradeData.accelerationLevel, VehicleUpgradeUtility.GetAccelrationUpgradeCost, OnUpdateAcceleration);
        Row(optionViewHandling, upgradeData.handlingLevel, VehicleUpgradeUtility.GetHandlingUpgradeCost, OnUpdateHandling);
    }

    private static void Row(UpgradeOptionView? row, int level, Func<int, int> cost, Action<int> handler)
    {
        if (row is null)
            return;
        row.SetLevel(level);
        // The cost function takes the level already held: at level 3, cost(3) is the price of
        // reaching 4.
        row.SetCost(cost(level));
        // Assigned rather than added, so showing the view again still leaves one handler per row
        // and one call per paid upgrade.
        row.OnUpgrade = handler;
    }

    /// <summary>There is no way back to the garage view: the back key closes the scene.</summary>
    public void OnKeyBack() => FLOW.EVENT?.CloseCanvas(-1);

    public void OnUpdateMaxSpeed(int level)
    {
        if (upgradeData is null || bodyData is null)
            return;
        // The level passed in is the new one, already paid for: a tap on a row at 3 pays cost(3),
        // moves the row to 4 and calls here with 4, so the price set next is cost(4). At 8 a price
        // is still looked up, though the row hides its button.
        upgradeData.maxSpeedLevel = level;
        optionViewMaxSpeed?.SetCost(VehicleUpgradeUtility.GetSpeedUpgradeCost(level));
        m_Handle?.stats.ShowMaxSpeed(VehicleUpgradeUtility.GetSpeed(bodyData.maxSpeed, level));
        Upgraded(Feature_UPGRADE.UPGRADE_TYPE._max_speed);
    }

    public void OnUpdateAcceleration(int level)
    {
        if (upgradeData is null || bodyData is null)
            return;
        upgradeData.accelerationLevel = level;
        optionViewAcceleration?.SetCost(VehicleUpgradeUtility.GetAccelrationUpgradeCost(level));
        // Worked out from the body's base figure and the new level, not from the value on display,
        // so repeated upgrades do not compound.
        m_Handle?.stats.ShowAcceleration(VehicleUpgradeUtility.GetAccelration(bodyData.acceleration, level));
        Upgraded(Feature_UPGRADE.UPGRADE_TYPE._acceleration);
    }

    public void OnUpdateHandling(int level)
    {
        if (upgradeData is null || bodyData is null)
            return;
        upgradeData.handlingLevel = level;
        optionViewHandling?.SetCost(VehicleUpgradeUtility.GetHandlingUpgradeCost(level));
        m_Handle?.stats.ShowHandling(VehicleUpgradeUtility.GetHandling(bodyData.handling, level));
        Upgraded(Feature_UPGRADE.UPGRADE_TYPE._handling);
    }

    /// <summary>
    /// The common end of the three handlers; each has returned early on a null upgradeData, which
    /// is what the null-forgiving access relies on.
    /// </summary>
    private void Upgraded(Feature_UPGRADE.UPGRADE_TYPE type)
    {
        m_Handle?.garagePreview?.PlayUpgrade();
        UPGRADE._UP(type, upgradeData!.id);
    }

    /// <summary>
    /// PayBonus goes along as the callback, so the tap itself adds no cash.
    /// </summary>
    public void OnClick_WatchRewardedAds() => SessionServices.Current.ShowRewardVideo(PayBonus, BonusPlacement);

    private void PayBonus()
    {
        // The cash is added first because this call returns the key that the reward screen is
        // given.
        var keys = m_FinanceData.IncreaseFinanceWithUiUpdateKey(FinanceType.Cash, BonusCash);
        FLOW.EVENT?.Prefab<RewardController>().WithData(new RewardSendData
        {
            rewards = [new EconomicData { type = ItemType.Cash, amount = BonusCash }],
            keyUpdate = [keys],
            chestType = ChestType.None,
            rewardType = RewardType.AdsReward,
        }).Add();
        AppEventTracker.PushEvent_Rewarded_Ads(BonusPlacement, true);
        GameManager.SaveAllGameData?.Invoke((int)SaveDataType.ALL);
    }
}
