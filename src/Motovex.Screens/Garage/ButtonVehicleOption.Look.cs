/*
 * Counts rewarded advertisements towards a card's price, records a bought spoiler and draws the
 * unlock button and its price. The unlock path calls in here once an advertisement is earned or a
 * spoiler is paid for. Counts are kept in the game info data under the card's id, so setting the
 * card up again picks up the earlier progress.
 */
using Analytics;
using Motovex.Data.Model.Player;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Services.Analytics;
using Motovex.Toolkit.UI;
using Motovex.Tracking;

namespace Motovex.Screens.Garage;

public sealed partial class ButtonVehicleOption
{
    /// <summary>The card's colour when selected, over whatever background sprite it carries.</summary>
    public static readonly Color SelectedTint = Color.FromHex("#8FDCFF");

    /// <summary>
    /// With a price of 3 the label goes to 1/3, then 2/3, and the third advertisement unlocks the
    /// card. SetUnlocked runs before onUnlocked, so the handler already finds the card closed to
    /// further taps.
    /// </summary>
    private void CountAdvertisement(Action onUnlocked)
    {
        // The reward arrives after the tap, and the card may have been unlocked in between.
        if (isUnlocked)
            return;
        var counter = AdCounter();
        if (counter is null)
        {
            counter = new RewardedAdCounter { id = Id };
            (m_GameInfoData.Data.RewardedAdCounters ??= []).Add(counter);
        }
        counter.count++;
        if (counter.count < unlockCost.amount)
            SetCostText($"{counter.count}/{unlockCost.amount}");
        else
        {
            SetUnlocked();
            onUnlocked();
        }
        AppEventTracker.PushEvent_Rewarded_Ads("unlock_" + Id, true);
    }

    private void UnlockSpoiler(int index)
    {
        var spoiler = m_GamePlayData.Data.Spoiler;
        if (spoiler?.unlockitem is { } owned && index >= 0 && index < owned.Count)
            owned[index] = true;
        m_GameInfoData.Data.IdSpoilerCur = index;
        GARAGE._UNLOCK_ITEM(Feature_GARAGE.ITEM_TYPE.NONE, $"Sp_{index}",
            unlockCost.useCash ? Feature_GARAGE.UNLOCK_TYPE._cash : Feature_GARAGE.UNLOCK_TYPE._ads);
        // The spoiler is owned and worn: the garage hears of it to show it on the car.
        OnUnlock?.Invoke(Id, unlockCost.useCash);
    }

    private RewardedAdCounter? AdCounter() => m_GameInfoData.Data.RewardedAdCounters?.Find(c => c.id == Id);

    private void SetCostText(string text)
    {
        if (costText is not null)
            costText.Text = text;
    }

    /// <summary>
    /// Index 0 is the cash look and 1 the advertisement look; the tint applies even when no sprite
    /// is found.
    /// </summary>
    private void SetButtonSprite(int index)
    {
        if (unlockButtonImage is not null && Sprite(m_Config?.buttonSprite, index) is { } sprite)
            unlockButtonImage.Sprite = sprite;
        if (unlockButtonImage is not null)
            unlockButtonImage.Color = index == 0 ? ButtonArt.Go : ButtonArt.Advertisement;
    }

    /// <summary>Only the selected card's unlock button answers; an advertisement price is picked out on it.</summary>
    private void ApplyUnlockLook()
    {
        // SetUnlocked hides the button, so SetUnlockCost has to show it again before calling this.
        if (unlockButton is null || !unlockButton.SceneObject.ActiveSelf)
            return;
        unlockButton.Interactable = isSelected;
        if (unlockButtonImage is not null)
            unlockButtonImage.Enabled = isSelected;
        if (costText is not null)
            costText.Color = isSelected && !unlockCost.useCash ? m_Config?.costColor ?? Color.White : Color.White;
    }

    /// <summary>
    /// Only the upper bound is checked, so index must not be negative; on null the callers keep the
    /// sprite they have.
    /// </summary>
    private Sprite? Sprite(string[]? addresses, int index) =>
        addresses is not null && index < addresses.Length && SpriteLookup is { } lookup ? lookup(addresses[index]) : null;
}
