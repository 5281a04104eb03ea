/*
 * Builds the battle pass and daily bonus assets from parsed JSON. Both readers go through Rewards,
 * which makes one asset from a list, and Reward, which checks a single entry. Item ids are looked
 * up in the vehicle catalogue, so that has to be read first.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Tables;

/// <summary>Reads the battle pass and the daily bonus; an item reward must name an item of its kind in the catalogue.</summary>
internal static class RewardTables
{
    /// <summary>The bar reads the needs of levels 0 to 30.</summary>
    public const int MinimumLevels = BattlePassDataSO.LastLevelIndex + 1;

    public static BattlePassDataSO ReadBattlePass(TableNode root, VehicleDataBase vehicles)
    {
        // Entries past the minimum are kept, and their count sets the least length of both tracks:
        // 35 needs ask for at least 35 free and 35 vip rewards.
        var needs = root.Items("experience", MinimumLevels).ConvertAll(node => node.AsInt(minimum: 1));
        var free = Rewards(root, "free", vehicles, needs.Count);
        var vip = Rewards(root, "vip", vehicles, needs.Count);
        return GameAsset.Create<BattlePassDataSO>("BattlePassData", pass =>
        {
            pass.m_ExpBattlePass = [.. needs];
            pass.m_RewardFreeData = free;
            pass.m_RewardVipData = vip;
        });
    }

    public static DataBattlePassRewardSO ReadDailyBonus(TableNode root, VehicleDataBase vehicles) =>
        Rewards(root, "rewards", vehicles, 1);

    private static DataBattlePassRewardSO Rewards(TableNode root, string field, VehicleDataBase vehicles, int count)
    {
        var nodes = root.Items(field, count);
        var items = nodes.ConvertAll(node => Reward(node, vehicles));
        // With the file "pass.json" and the field "vip" the asset is named "pass_vip", which keeps
        // the two tracks apart.
        return GameAsset.Create<DataBattlePassRewardSO>(root.File.Replace(".json", "", StringComparison.Ordinal) + "_" + field,
            rewards => rewards.dataReward = [.. items]);
    }

    private static Item Reward(TableNode node, VehicleDataBase vehicles)
    {
        var kindText = node.String("kind");
        // TryParse also reads numbers, so "1" could pass as a defined member; the digit test
        // refuses it. Empty text already fails TryParse, so kindText[0] is not reached for it.
        if (!Enum.TryParse<Type_RW>(kindText, ignoreCase: false, out var kind) || !Enum.IsDefined(kind) || char.IsDigit(kindText[0]))
            throw node.Error($"\"{kindText}\" is none of cash, car, color, wheel", "kind");
        var item = new Item { rw = kind, value = node.Int("value", 0, minimum: 0), sp_rw = node.String("icon", "") };
        if (kind == Type_RW.cash)
            return item;
        item.id_rw = node.String("id");
        // Names must match in exact case; a kind other than car or color is sought among the
        // wheels.
        var known = kind switch
        {
            Type_RW.car => vehicles.vehicleBodyDatas.Exists(body => body.Name == item.id_rw),
            Type_RW.color => vehicles.colorDatas.Exists(color => color.Name == item.id_rw),
            _ => vehicles.wheelDatas.Exists(wheel => wheel.Name == item.id_rw),
        };
        return known ? item : throw node.Error($"\"{item.id_rw}\" is no {kindText} of the vehicle catalogue", "id");
    }
}
