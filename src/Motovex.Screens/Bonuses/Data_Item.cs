using Motovex.Data.Model.Catalogues;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Screens.Bonuses;

/// <summary>The daily-bonus ladder in the order it is climbed.</summary>
public sealed class Data_Item : GameAsset
{
    public ItemData[] data_Item = [];

    /// <summary>The ladder from the authored reward table; <paramref name="icon"/> finds each rung's picture by its name.</summary>
    public static Data_Item From(DataBattlePassRewardSO table, Func<string, Sprite?> icon)
    {
        var rungs = new ItemData[table.dataReward.Length];
        for (var i = 0; i < rungs.Length; i++)
        {
            var entry = table.dataReward[i];
            rungs[i] = new ItemData
            {
                rw = entry.rw switch
                {
                    Type_RW.car => RW_Dailybonus.car,
                    Type_RW.color => RW_Dailybonus.color,
                    Type_RW.wheel => RW_Dailybonus.wheel,
                    _ => RW_Dailybonus.cash,
                },
                value = entry.value,
                id_rw = entry.id_rw,
                sp_rw = icon(entry.sp_rw),
            };
        }
        return new Data_Item { data_Item = rungs };
    }
}
