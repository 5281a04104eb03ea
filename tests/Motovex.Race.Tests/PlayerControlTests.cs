/*
 * Checks the player's car controls: dragging, nitro, shields and the reset before a new race. Each
 * race test starts a two-car race with a chosen stock of nitros and shields, acts through the
 * simulated pointer or by calling the controller, and lets frames or seconds pass. Results are
 * read from the vehicle's values, the stock balance and the layer of the road collider, which is
 * Protected while a shield or a nitro guards the car. Calls that touch the game go through the
 * world's Within, and time passes between them, not inside them.
 */
using System.Numerics;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Physics;
using Motovex.Race.Drivers;

namespace Motovex.Race.Tests;

public sealed class PlayerControlTests
{
    private static FinanceDataSO Stock(int nitro, int shield) => new()
    {
        m_Data = new FinanceData
        {
            Cash = new FinanceElementData { Type = FinanceType.Cash, Value = 0 },
            Nitro = new FinanceElementData { Type = FinanceType.Nitro, Value = nitro },
            Shield = new FinanceElementData { Type = FinanceType.Shield, Value = shield },
        },
    };

    private static ActorRace RaceWithStock(int nitro, int shield)
    {
        var race = new ActorRace(cars: 2);
        // The drag test's expected values contain this same 0.018 s, so changing the frame length
        // means changing them too.
        race.World.Host.FrameSeconds = 0.018;
        race.World.Within(() =>
        {
            // The stock and the label are set before StartRace, so the race begins with them in
            // place.
            race.Player.m_FinanceData = Stock(nitro, shield);
            race.Player.txt_shield = race.Rigs[0].Root.AddComponent<CarLabel>();
            race.Player.StartRace();
        });
        // Thirty frames are 0.54 s, so a test's own steps begin in a race that is already under
        // way.
        race.World.Frames(30);
        return race;
    }

    private static int RoadColliderLayer(ActorRace race) => race.Rigs[0].VehicleBody.Collider_Road!.Layer;

    private static int Balance(ActorRace race, FinanceType type) => race.Player.m_FinanceData!.GetFinanceElement(type)!.Value;

    [Fact]
    public void Dragging_moves_the_lateral_target_by_the_drag_capped_per_step_and_a_resting_finger_holds_the_throttle()
    {
        using var race = RaceWithStock(0, 0);
        var host = race.World.Host;
        var player = race.Player;
        host.PointerDown(new Vector2(270f, 700f));
        race.World.Frames(3);
        Assert.True(player.isTouchDrag);
        Assert.True(player.wheelVehicle is { isThrottle: true, isBoosting: true });
        // A resting finger must leave the target where it is, so this value serves as the base for
        // both moves below.
        var rest = player.vehicleMovement.targetLateralOffset;
        race.World.Frames(3);
        Assert.Equal(rest, player.vehicleMovement.targetLateralOffset, 3);

        host.PointerMove(new Vector2(274f, 700f));
        race.World.Frames(1);
        // Four pixels give 0.018 * 4 * 2.25 = 0.162.
        Assert.Equal(rest + 0.018f * 4f * 2.25f, player.vehicleMovement.targetLateralOffset, 3);
        host.PointerMove(new Vector2(474f, 700f));
        race.World.Frames(1);
        // The next 200 pixels would give 8.1 by the same formula, but one step adds no more than
        // 0.6. It comes on top of the 0.162 already gained.
        Assert.Equal(rest + 0.162f + 0.6f, player.vehicleMovement.targetLateralOffset, 3);

        host.PointerUp(new Vector2(474f, 700f));
        race.World.Frames(2);
        Assert.False(player.isTouchDrag);
        Assert.True(player.wheelVehicle is { isThrottle: false, isBoosting: false });
    }

    [Fact]
    public void A_drag_turns_the_car_within_two_frames()
    {
        using var race = RaceWithStock(0, 0);
        var host = race.World.Host;
        var player = race.Player;
        host.PointerDown(new Vector2(270f, 700f));
        // The car drives for 90 frames, about 1.6 s, so that it is rolling when the drag comes and
        // can turn.
        race.World.Frames(90);
        // The velocity is projected on the road's right at the car, which leaves the sideways part
        // and drops the speed along the road.
        float Sideways() => race.World.Within(() => Vector3.Dot(player.wheelVehicle.targetRigidbody!.Velocity, player.vehicleMovement.targetRight));
        var before = Sideways();
        var target = race.World.Within(() => player.vehicleMovement.targetLateralOffset);
        host.PointerMove(new Vector2(300f, 700f));
        race.World.Frames(2);
        // Thirty pixels would give 1.2, which the cap cuts to 0.6 for a step, so a single step is
        // enough to pass 0.5.
        Assert.True(race.World.Within(() => player.vehicleMovement.targetLateralOffset) > target + 0.5f);
        Assert.True(Sideways() > before + 0.1f, $"sideways {before:F2} -> {Sideways():F2} m/s");
    }

    [Fact]
    public void A_nitro_ends_with_the_cars_own_values_and_a_second_nitro_runs_its_full_length()
    {
        using var race = RaceWithStock(nitro: 2, shield: 0);
        var player = race.Player;
        race.World.Within(() =>
        {
            // These values differ from the nitro's 80,000 and 80, so the last asserts can tell a
            // true restore from leftover nitro values.
            player.wheelVehicle.boostForce = 7000f;
            player.vehicleMovement.maxSpeed = 70f;
            player.Nitro();
            // The second call comes while the first nitro runs and must cost nothing: the balance
            // falls from 2 to 1, not to 0.
            player.Nitro();
        });
        Assert.Equal(1, Balance(race, FinanceType.Nitro));
        Assert.Equal((80_000f, 80f), (player.wheelVehicle.boostForce, player.vehicleMovement.maxSpeed));
        Assert.Equal(Layers.Protected, RoadColliderLayer(race));
        race.World.Seconds(5.2);
        Assert.False(player.check_nitro);
        Assert.False(player.wheelVehicle.isThrottle);

        race.World.Within(player.Nitro);
        Assert.Equal(0, Balance(race, FinanceType.Nitro));
        // This is 4 s into the second nitro and 9.2 s after the first began. The boost and the
        // protection still hold, so no late ending of the first has cut the second short.
        race.World.Seconds(4);
        Assert.Equal(80_000f, player.wheelVehicle.boostForce);
        Assert.Equal(Layers.Protected, RoadColliderLayer(race));
        race.World.Seconds(4.5);
        // The car's own 7000 and 70 must return, not the 80,000 and 80 of a nitro, although the
        // second nitro was started soon after the first.
        Assert.Equal((7000f, 70f), (player.wheelVehicle.boostForce, player.vehicleMovement.maxSpeed));
        Assert.Equal(Layers.Default, RoadColliderLayer(race));
    }

    /// <summary>
    /// The text is not five times the fill, rounded: 0.92 and 0.88 (4.6 and 4.4) do give 5 and 4,
    /// but 0.15 gives 0 although 0.75 would round to 1. The rows on either side of a change pin
    /// down where the text switches.
    /// </summary>
    [Theory]
    [InlineData(1f, "00:05")]
    [InlineData(0.92f, "00:05")]
    [InlineData(0.88f, "00:04")]
    [InlineData(0.5f, "00:02")]
    [InlineData(0.17f, "00:01")]
    [InlineData(0.15f, "00:00")]
    [InlineData(0f, "00:00")]
    public void The_nitro_time_text_counts_down_from_five(float fill, string text) =>
        Assert.Equal(text, PlayerCarController.NitroTimeText(fill));

    [Fact]
    public void Each_deadly_hit_spends_one_shield_and_re_arming_is_not_undone_by_the_spent_shields_timer()
    {
        using var race = RaceWithStock(nitro: 0, shield: 2);
        var player = race.Player;
        var trigger = race.Rigs[0].VehicleBody.TriggerShield!;
        race.World.Within(player.Load_Shield);
        Assert.True(player.check_shield && trigger.ActiveSelf);
        Assert.Equal("2", player.txt_shield!.text);
        Assert.Equal(Layers.Protected, RoadColliderLayer(race));

        // A deadly obstacle clears the flag, spends a shield and re-arms half a second after the car has passed.
        race.World.Within(() =>
        {
            player.check_shield = false;
            player.Start_Time();
        });
        race.World.Seconds(0.5);
        race.World.Within(player.Load_Shield);
        // Six seconds let the timer started by Start_Time run out. The flag must still be set
        // then, because it now belongs to the second shield.
        race.World.Seconds(6);
        Assert.True(player.check_shield);
        Assert.Equal(1, Balance(race, FinanceType.Shield));

        race.World.Within(() =>
        {
            player.check_shield = false;
            player.Start_Time();
        });
        race.World.Seconds(0.5);
        // The stock is used up by the second hit, so this call finds nothing to arm and the car
        // loses its protection.
        race.World.Within(player.Load_Shield);
        Assert.False(player.check_shield || trigger.ActiveSelf);
        Assert.Equal(0, Balance(race, FinanceType.Shield));
        Assert.Equal(Layers.Default, RoadColliderLayer(race));
    }

    [Fact]
    public void The_last_shield_running_out_during_a_nitro_keeps_the_nitros_protection_until_its_end()
    {
        using var race = RaceWithStock(nitro: 1, shield: 1);
        var player = race.Player;
        // Everything happens without a frame in between: the shield is armed, the nitro starts,
        // the shield is spent, and the last call finds an empty stock while the nitro still runs.
        race.World.Within(() =>
        {
            player.Load_Shield();
            player.Nitro();
            player.check_shield = false;
            player.Start_Time();
            player.Load_Shield();
        });
        Assert.False(player.check_shield);
        Assert.Equal(Layers.Protected, RoadColliderLayer(race));
        // By 8.5 s the nitro has ended as well, and with no shield left nothing holds the collider
        // on the protected layer.
        race.World.Seconds(8.5);
        Assert.Equal(Layers.Default, RoadColliderLayer(race));
    }

    [Fact]
    public void A_new_race_ends_the_running_nitro_and_the_catch_up()
    {
        using var race = RaceWithStock(nitro: 1, shield: 0);
        var player = race.Player;
        race.World.Within(() =>
        {
            player.progressPercent = 0.7f;
            player.Nitro();
        });
        race.World.Frames(2);
        // This proves that the speed factor was raised before the reset, so the return to 1 below
        // is a real change.
        Assert.Equal(1.3f, player.vehicleMovement.maxSpeedFactor, 3);
        // No frame runs after the reset, so the values, the flags and the layer must be restored
        // by the call itself.
        race.World.Within(player.ResetForRace);
        Assert.Equal((1f, 0f), (player.vehicleMovement.maxSpeedFactor, player.progressPercent));
        Assert.False(player.check_nitro || player.IsNitroRunning);
        Assert.Equal(Layers.Default, RoadColliderLayer(race));
    }
}
