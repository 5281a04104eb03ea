/*
 * Shows one rung of the daily bonus ladder. DailyBonusManager calls InitData to set the picture,
 * caption and background, then UiUpdate to mark claimed rungs, and last IsCurrentTask to highlight
 * the rung that is ready.
 */
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Screens.Bonuses;

/// <summary>One rung of the daily bonus on screen: its icon, its amount or kind, and the mark once claimed.</summary>
public sealed class Item_DailyBonus : Component
{
    public int m_Id;
    public required Image m_ButtonBackground;
    public required SceneObject m_ClaimedObj;
    public required Image m_Icon;
    public required TextLabel m_Amount;

    public void InitData(ItemData dataItem, int id, Sprite? normalSprite, Sprite? specialSprite)
    {
        m_Id = id;
        // Without a picture the icon already there stays.
        if (dataItem.sp_rw is { } icon)
            m_Icon.Sprite = icon;
        m_Amount.Text = dataItem.rw switch
        {
            RW_Dailybonus.car => "CAR",
            RW_Dailybonus.color => "COLOR",
            RW_Dailybonus.wheel => "WHEEL",
            _ => dataItem.value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        var background = dataItem.IsItem ? specialSprite : normalSprite;
        if (background is not null)
            m_ButtonBackground.Sprite = background;
    }

    /// <summary>
    /// Rungs below the level are claimed: at level 2, rungs 0 and 1 are marked. When the ladder
    /// wraps to 0, the marks all clear.
    /// </summary>
    public void UiUpdate(int levelDailyTask) => m_ClaimedObj.SetActive(m_Id < levelDailyTask);

    /// <summary>
    /// Overwrites the background chosen by InitData, and only another InitData puts that one back.
    /// </summary>
    public void IsCurrentTask(Sprite? current)
    {
        if (current is not null)
            m_ButtonBackground.Sprite = current;
    }
}
