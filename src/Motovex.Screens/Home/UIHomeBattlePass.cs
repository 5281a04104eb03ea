/*
 * Shows battle-pass progress on the home screen or hides the widget, according to the player's
 * level each time PreUpdate runs; tapping it queues the battle-pass popup.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Player;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Screens.Home;

/// <summary>The battle-pass progress on the home screen, from level 10 on.</summary>
public sealed class UIHomeBattlePass : HomeSubUI
{
    public const int FromLevel = 10;

    public GamePlayDataSO m_GamePlayData = null!;
    public BattlePassDataSO m_BattlePassDataSO = null!;
    public TextLabel? m_TextAmount;
    public Image? m_FillAmount;

    public override void PreUpdate()
    {
        var shown = m_GamePlayData.CurrentLevel >= FromLevel;
        SceneObject.SetActive(shown);
        // Below level 10 the pass data is not read, so the hidden label and bar keep whatever they
        // last showed.
        if (!shown)
            return;
        m_BattlePassDataSO.UpdateContentBar(out var text, out var fill);
        if (m_TextAmount is not null)
            m_TextAmount.Text = text;
        if (m_FillAmount is not null)
            m_FillAmount.FillAmount = fill;
    }

    public void OnClick_BattlePass() => FLOW.EVENT?.Prefab<PopupBattlePassController>().Add();
}
