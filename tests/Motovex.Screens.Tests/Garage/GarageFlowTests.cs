/*
 * Runs the garage and upgrade views over the real race through GarageRig, following purchases,
 * upgrades and view changes into the player's race car. Most steps invoke the buttons' click
 * events or the handler's methods inside game.Within, then compare cash, stored vehicle data and
 * what the recording showroom was asked to show. Closing matters as much as opening: it rebuilds
 * the race car and gives the race camera back its culling mask.
 */
using Motovex.Race.Session;
using Motovex.Screens.Garage;

namespace Motovex.Screens.Tests.Garage;

public sealed class GarageFlowTests : IDisposable
{
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read from the car in the race, not from the stored data, so it changes only once that car is
    /// rebuilt.
    /// </summary>
    private float PlayerTopSpeed => game.Within(() => game.Manager().playerCar.vehicleMovement.maxSpeed);

    [Fact]
    public void A_body_bought_in_the_garage_is_the_one_upgraded_and_the_upgrade_counts_in_the_next_race()
    {
        var rig = new GarageRig(game, GarageViewType.Garage, "b_0", "b_1", "b_3");
        Assert.Equal("b_0", rig.Showroom.Body);
        Assert.True(rig.Showroom.rotateEnabled);

        // Enough for one purchase with 50 over, so the second unlock click below must neither
        // charge again nor disturb the remaining 50.
        game.Cash = rig.Card("b_1").unlockCost.amount + 50;
        game.Within(() =>
        {
            rig.Card("b_1").cardButton!.OnClick.Invoke();
            rig.Card("b_1").unlockButton!.OnClick.Invoke();
            rig.Card("b_1").unlockButton!.OnClick.Invoke();
        });
        Assert.Equal(50, game.Cash);
        Assert.Equal("b_1", rig.Showroom.Body);

        game.Within(rig.Handle.ChangeToUpgrade);
        game.Game.Driver.Frames(2);
        // Moving to the upgrade view stores the bought body as the current one, so the upgrade
        // below is applied to b_1 and not b_0.
        Assert.Equal("b_1", game.Within(() => game.Play.Vehicle.CurrentBody()));
        Assert.Equal(GarageViewType.Upgrade, rig.Handle.viewType);
        Assert.False(rig.Showroom.rotateEnabled);

        // Taken before the upgrade and before the close, so the comparison at the end covers both
        // the new body and the new level.
        var before = PlayerTopSpeed;
        game.Within(rig.Upgrade.optionViewMaxSpeed!.OnClick_Upgrade);
        // The 50 left after the purchase is spent in full on the first speed level.
        Assert.Equal((0, 1), (game.Cash, game.Within(() => game.Play.Vehicle.GetCurrentUserVehicleProperty(out _, out _, out _).maxSpeedLevel)));
        Assert.Equal(1, rig.Showroom.Upgrades);

        game.Within(() => rig.Handle.OnClosed(false));
        Assert.True(PlayerTopSpeed > before, "the race car is rebuilt with its new body and level when the upgrade view closes");
    }

    [Fact]
    public void Leaving_the_garage_keeps_a_locked_body_that_was_only_looked_at_out_of_the_race()
    {
        var rig = new GarageRig(game, GarageViewType.Garage, "b_0", "b_3");
        game.Within(() =>
        {
            rig.Card("b_3").cardButton!.OnClick.Invoke();
            rig.Garage.OnKeyBack();
        });
        // The showroom may show a locked body, but the stored body stays the owned one.
        Assert.Equal("b_3", rig.Showroom.Body);
        Assert.Equal("b_0", game.Within(() => game.Play.Vehicle.CurrentBody()));
        Assert.Contains("exit_garage", game.Ads.Interstitials);
    }

    [Fact]
    public void The_post_race_upgrade_step_hides_the_way_to_the_garage_and_turns_the_car_to_the_camera()
    {
        var rig = new GarageRig(game, GarageViewType.UpgradeGamePlay, "b_0");
        Assert.False(rig.Handle.viewType == GarageViewType.Garage);
        Assert.Equal(60f, rig.Showroom.Heading);
        Assert.False(rig.Showroom.rotateEnabled);
        Assert.False(game.Within(() => rig.Garage.SceneObject.ActiveSelf));

        // In the post-race step this call must leave the view type as it is; switching to Upgrade
        // would lose the fact that the player came from a race.
        game.Within(rig.Handle.ChangeToUpgrade);
        Assert.Equal(GarageViewType.UpgradeGamePlay, rig.Handle.viewType);
    }

    [Theory]
    [InlineData(GarageViewType.Garage)]
    [InlineData(GarageViewType.Upgrade)]
    [InlineData(GarageViewType.UpgradeGamePlay)]
    public void Leaving_any_view_gives_the_race_back_its_camera_before_the_hide_ends(GarageViewType view)
    {
        // Read before the rig opens the garage, because opening sets the race camera's mask to 0
        // and the old value could no longer be learned.
        var mask = game.Within(() => game.Manager().m_MainCamera!.CullingMask);
        var rig = new GarageRig(game, view, "b_0");
        Assert.Equal(0, game.Within(() => game.Manager().m_MainCamera!.CullingMask));
        var hidden = false;
        // Hide is driven directly on the rig's handler, and its callback sets the flag; one second
        // of game time is enough for it to finish.
        game.Within(() => new GarageAnimation { m_ViewHandle = rig.Handle }.Hide(() => hidden = true));
        game.Game.Driver.Seconds(1);
        Assert.True(hidden);
        Assert.Equal(mask, game.Within(() => game.Manager().m_MainCamera!.CullingMask));
        Assert.True(game.Within(() => game.Manager().m_MainCamera!.Enabled));
    }

    [Fact]
    public void Each_earned_upgrade_bonus_pays_its_cash_once()
    {
        var rig = new GarageRig(game, GarageViewType.Upgrade, "b_0");
        game.Cash = 0;
        game.Within(() =>
        {
            rig.Upgrade.OnClick_WatchRewardedAds();
            rig.Upgrade.OnClick_WatchRewardedAds();
        });
        // Two requests are pending, and each Earn completes one: 0 to 200, then 200 to 400.
        game.Within(game.Ads.Earn);
        Assert.Equal(200, game.Cash);
        game.Within(game.Ads.Earn);
        Assert.Equal(400, game.Cash);
    }
}
