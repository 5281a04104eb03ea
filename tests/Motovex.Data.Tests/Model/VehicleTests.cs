/*
 * Checks the vehicle side of the game: upgrade costs and stats, the player's unlocked and current
 * parts, the name map and the painting of materials. The upgrade formulas are called directly,
 * while tests of the player's parts boot a DataGame and work on the vehicle data of its record.
 * The map and paint tests need only the static tables, so they leave the game unbooted.
 */
using System.Numerics;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;

namespace Motovex.Data.Tests.Model;

public sealed class VehicleTests
{
    /// <summary>
    /// The level is the one already reached and picks the table entry for the next step. Entry 7 is
    /// the last, so level 9 costs the same 800, 500 and 240.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 50, 50)]
    [InlineData(1, 75, 75, 110)]
    [InlineData(2, 125, 100, 120)]
    [InlineData(6, 600, 400, 200)]
    [InlineData(7, 800, 500, 240)]
    [InlineData(9, 800, 500, 240)]
    public void The_next_upgrade_costs_its_table_entry_and_the_last_one_beyond(int level, int speed, int acceleration, int handling) =>
        Assert.Equal((speed, acceleration, handling),
            (VehicleUpgradeUtility.GetSpeedUpgradeCost(level), VehicleUpgradeUtility.GetAccelrationUpgradeCost(level), VehicleUpgradeUtility.GetHandlingUpgradeCost(level)));

    [Fact]
    public void Upgrade_levels_raise_the_stats_and_the_car_follows_them()
    {
        // Each level adds 3 to speed, 4 to acceleration and 1 to handling: five levels turn 150,
        // 70 and 22 into 165, 90 and 27.
        Assert.Equal((165, 90, 27), (VehicleUpgradeUtility.GetSpeed(150, 5), VehicleUpgradeUtility.GetAccelration(70, 5), VehicleUpgradeUtility.GetHandling(22, 5)));
        Assert.Equal((8500f, 8.5f), (VehicleUpgradeUtility.Acc_To_Boost(70), VehicleUpgradeUtility.Acc_To_DiffGearing(70)));
        // Compared to four decimals, since float arithmetic need not hit 10.1 exactly.
        Assert.Equal(10.1f, VehicleUpgradeUtility.Acc_To_DiffGearing(80), 4);
    }

    [Fact]
    public void The_current_body_gets_its_upgrade_record_on_first_ask_and_keeps_it()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var vehicle = game.Play.Vehicle;
        var upgrade = vehicle.GetCurrentUserVehicleProperty(out var speed, out var acceleration, out var handling);
        var body = game.Tables.Vehicles.DefaultBody();
        Assert.Equal(("b_0", 0, body.maxSpeed, body.acceleration, body.handling), (upgrade.id, upgrade.maxSpeedLevel, speed, acceleration, handling));
        // The returned object is the stored record itself, so editing it is enough: two levels add
        // 6 to the speed on the next ask, and no second record appears.
        upgrade.maxSpeedLevel = 2;
        Assert.Same(upgrade, vehicle.GetCurrentUserVehicleProperty(out speed, out _, out _));
        Assert.Equal((body.maxSpeed + 6, 1), (speed, vehicle.upgradeDatas!.Count));
    }

    [Fact]
    public void Only_unlocked_items_become_current_and_unlocking_does_not_check_for_duplicates()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var vehicle = game.Play.Vehicle;
        vehicle.UnlockWheel("w_3");
        // Each part is judged on its own: the locked b_5 is refused and b_0 stays, while the
        // unlocked w_3 is still taken.
        vehicle.SetCurrent("b_5", "w_3", "c_0");
        Assert.Equal(("b_0", "w_3", "c_0"), (vehicle.CurrentBody(), vehicle.CurrentWheel(), vehicle.CurrentColor()));
        vehicle.UnlockBody("b_5");
        vehicle.UnlockBody("b_5");
        // The Unlock methods append blindly, so a caller that may repeat itself needs Grant, which
        // adds an id once.
        Assert.Equal(["b_0", "b_5", "b_5"], vehicle.unlockedBody!);
        vehicle.GetCurrentUserVehicleData(out var body, out var wheel, out var color);
        Assert.Equal(("b_0", "w_3", "c_0"), (body.Name, wheel.Name, color.Name));
        // An id of another kind or an unknown one gives the first item of the list asked, not
        // null.
        Assert.Equal(("b_0", "w_0"), (vehicle.GetVehicleBodyData("w_3").Name, vehicle.GetWheelData("unknown").Name));
    }

    [Fact]
    public void A_granted_item_lands_in_the_list_of_its_kind_once_however_often_it_is_granted()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var vehicle = game.Play.Vehicle;
        foreach (var (part, id) in new[] { (VehiclePart.Body, "b_5"), (VehiclePart.Wheel, "w_3"), (VehiclePart.Color, "c_4") })
        {
            vehicle.Grant(part, id);
            vehicle.Grant(part, id);
        }
        // One joined text checks all three lists together, so an id landing in the wrong list
        // shows up as well.
        Assert.Equal("b_0 b_5 | w_0 w_3 | c_0 c_4",
            string.Join(" | ", new[] { vehicle.unlockedBody!, vehicle.unlockedWheel!, vehicle.unlockedColor! }.Select(list => string.Join(' ', list))));
    }

    [Fact]
    public void The_name_map_gives_each_item_its_index_within_its_own_list()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path);
        var map = game.Tables.Vehicles.GetMapper();
        Assert.Equal((0, 9, 0, 7, 11), (map["b_0"], map["b_9"], map["w_0"], map["w_7"], map["c_11"]));
        // Ten bodies, eight wheels and twelve colors share one map, which works because their ids
        // have different prefixes.
        Assert.Equal(30, map.Count);
    }

    [Fact]
    public void A_paint_changes_only_its_own_four_properties_in_each_slot()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path);
        var red = game.Tables.Vehicles.Color(0);
        game.Within(() =>
        {
            var car = game.Engine.Scenes.ActiveScene.CreateRoot("car");
            var body = car.AddComponent<MeshRenderer>();
            // There are two paint slots, but only the first gets a block, holding a property that
            // does not belong to the paint.
            body.Materials = [new Material(ShaderNames.Paint), new Material(ShaderNames.Paint)];
            var decal = new MaterialBlock();
            decal.Floats["Decal"] = 0.25f;
            body.SlotBlocks = [decal];
            red.SetColor([body]);
            // The existing block is reused, not replaced; a new one would lose the decal value.
            Assert.Same(decal, body.SlotBlocks[0]);
            Assert.Equal(0.25f, decal.Floats["Decal"]);
            foreach (var block in body.SlotBlocks)
            {
                // The fourth component is 1, whatever alpha the color data has.
                Assert.Equal(new Vector4(red.m_ColorGraphicData.color.R, red.m_ColorGraphicData.color.G, red.m_ColorGraphicData.color.B, 1f), block!.Vectors[GameConfig.ShaderId_Color]);
                Assert.Equal((red.m_ColorGraphicData.smoothness, red.m_ColorGraphicData.rimPower), (block.Floats[GameConfig.ShaderId_Glossiness], block.Floats[GameConfig.ShaderId_RimPower]));
            }
            var wheel = car.AddComponent<MeshRenderer>();
            wheel.Materials = [new Material(ShaderNames.Paint)];
            // This overload takes pairs of renderer and slot. The wheel has no block yet, so
            // painting has to create one.
            game.Tables.Vehicles.Color(3).SetColor([(wheel, 0)]);
            Assert.Equal(game.Tables.Vehicles.Color(3).m_ColorGraphicData.rimPower, wheel.SlotBlocks[0]!.Floats[GameConfig.ShaderId_RimPower]);
        });
    }
}
