/*
 * Supplies the battle-pass rows with backgrounds, reward pictures, icon sizes and captions. A row
 * asks for a background by state number and has SetUpIcon fill one track's icon and label from the
 * free or VIP reward table, so the picture follows the same table entry that the manager pays out.
 */
using System.Globalization;
using Motovex.Data.Model.Catalogues;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Screens.BattlePass;

/// <summary>The battle-pass rows' pictures: the backgrounds by state and the reward icons with their captions.</summary>
public sealed class ItemBattlePassConfig : GameAsset
{
    public const float CashIconSize = 170f;
    public const float CarIconSize = 300f;
    public const float ColorIconSize = 145f;
    public const float WheelIconSize = 300f;

    /// <summary>0 claimed, 1 free unclaimed, 2 VIP unclaimed.</summary>
    public Sprite?[] m_Background = new Sprite?[3];
    public Sprite? m_CashSprite;
    public required BattlePassDataSO m_BattlePassData;

    /// <summary>Finds a reward's picture by the name the table gives it.</summary>
    public Func<string, Sprite?> m_Icons = _ => null;

    /// <summary>
    /// Null for an index outside the array as well as for an empty slot; the row then keeps the
    /// background it has.
    /// </summary>
    public Sprite? GetBackgroundSprite(int i) => i >= 0 && i < m_Background.Length ? m_Background[i] : null;

    public void SetUpIcon(int i, Image icon, TextLabel amount, bool isVip)
    {
        var table = isVip ? m_BattlePassData.RewardVipData() : m_BattlePassData.RewardFreeData();
        if (i < 0 || i >= table.dataReward.Length)
            return;
        var entry = table.dataReward[i];
        // Types without an arm of their own are drawn as cash, with the plain value as caption: a
        // value of 500 reads "500".
        var (sprite, size, text) = entry.rw switch
        {
            Type_RW.car => (m_Icons(entry.sp_rw), CarIconSize, "NEW CAR"),
            Type_RW.color => (m_Icons(entry.sp_rw), ColorIconSize, "NEW COLOR"),
            Type_RW.wheel => (m_Icons(entry.sp_rw), WheelIconSize, "NEW WHEEL"),
            _ => (m_CashSprite, CashIconSize, entry.value.ToString(CultureInfo.InvariantCulture)),
        };
        // When no picture is found the old sprite stays, but size and caption still change to suit
        // the new entry.
        if (sprite is not null)
            icon.Sprite = sprite;
        ComponentUtil.SetMaxSize(icon, size);
        amount.Text = text;
    }
}
