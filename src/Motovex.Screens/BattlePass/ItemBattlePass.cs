/*
 * Draws one battle-pass level and passes its taps to the popup that owns it.
 * PopupBattlePassManager calls Initialization once after building the row, then UpdateData on
 * every refresh, which redraws both reward tracks from the saved claim flags. Nothing is paid or
 * marked here: a tap only sends the row's id to the manager, and the result comes back through a
 * later UpdateData.
 */
using System.Globalization;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using SavedPass = Motovex.Data.Model.Player.ItemBattlePass;

namespace Motovex.Screens.BattlePass;

/// <summary>One level of the battle pass on screen: the free reward on one side, the VIP reward on the other.</summary>
public sealed class ItemBattlePass : Component
{
    public required ItemBattlePassConfig m_GraphicConfig;
    public required SceneObject m_ButtonAds;
    public required TextLabel m_CurrentLevel;
    public required SceneObject m_ActiveGraphic;
    public required SceneObject m_VipLock;
    public required SceneObject m_NormalLock;
    public required SceneObject m_VipClaimed;
    public required SceneObject m_NormalClaimed;
    public required SceneObject m_VipButtonClaim;
    public required SceneObject m_NormalButtonClaim;
    public required Image m_VipIcon;
    public required Image m_NormalIcon;
    public required TextLabel m_VipAmount;
    public required TextLabel m_NormalAmount;
    public required Image m_VipBackground;
    public required Image m_NormalBackground;
    public PopupBattlePassManager? m_Manager;
    /// <summary>
    /// Zero-based level, set by UpdateData and sent back with a claim. It also indexes the reward
    /// tables and the saved flags, so only the label adds 1.
    /// </summary>
    public int id;

    public void Initialization(PopupBattlePassManager manager) => m_Manager = manager;

    /// <summary>
    /// At pass level 3 the manager sends isUnlock for rows 0 to 2 and isCurrentStage for row 3, so
    /// the skip button sits on the first locked row, whose label reads 4.
    /// </summary>
    public void UpdateData(int i, bool isUnlock, bool isCurrentStage, SavedPass data)
    {
        id = i;
        m_CurrentLevel.SceneObject.SetActive(!isUnlock);
        m_CurrentLevel.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
        m_ActiveGraphic.SetActive(isUnlock);
        m_ButtonAds.SetActive(isCurrentStage);
        UpdateTrack(isUnlock, IsSet(data.unlock_itemfree, i), m_NormalLock, m_NormalClaimed, m_NormalButtonClaim, m_NormalBackground, 1);
        UpdateTrack(isUnlock, IsSet(data.unlock_itemvip, i), m_VipLock, m_VipClaimed, m_VipButtonClaim, m_VipBackground, 2);
        m_GraphicConfig.SetUpIcon(i, m_NormalIcon, m_NormalAmount, isVip: false);
        m_GraphicConfig.SetUpIcon(i, m_VipIcon, m_VipAmount, isVip: true);
    }

    public void OnClick_ClaimNormal() => m_Manager?.RequestClaim(id, isVip: false);

    public void OnClick_ClaimVip() => m_Manager?.RequestClaim(id, isVip: true);

    public void OnClick_Skip() => m_Manager?.OnClick_Skip();

    /// <summary>
    /// Claimed takes precedence over the track's own background, and a missing sprite leaves the
    /// present one in place.
    /// </summary>
    private void UpdateTrack(bool isUnlock, bool claimed, SceneObject lockMark, SceneObject claimedMark, SceneObject claim, Image background, int unclaimedSprite)
    {
        lockMark.SetActive(!isUnlock);
        claimedMark.SetActive(claimed);
        claim.SetActive(isUnlock && !claimed);
        if (m_GraphicConfig.GetBackgroundSprite(claimed ? 0 : unclaimedSprite) is { } sprite)
            background.Sprite = sprite;
    }

    /// <summary>
    /// The saved list may be null or shorter than the pass, because ClaimReward grows it only as
    /// far as the level claimed; a missing entry counts as unclaimed. Only the upper end is
    /// checked, so i must not be negative.
    /// </summary>
    internal static bool IsSet(List<bool>? flags, int i) => flags is not null && i < flags.Count && flags[i];
}
