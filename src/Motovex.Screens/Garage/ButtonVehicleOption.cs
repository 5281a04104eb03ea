using System.Globalization;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Race.Session;

namespace Motovex.Screens.Garage;

/// <summary>
/// One garage item: its card, its selection look and its unlock for cash or for a number of rewarded
/// advertisements. It pays once: taps after the unlock do nothing, and each earned advertisement counts once.
/// The object's name is the item's id.
/// </summary>
public sealed partial class ButtonVehicleOption : Component
{
    public const string NotEnoughCash = "钱不够";

    /// <summary>Above this much cash the advertisement price is not offered.</summary>
    public const int AdsCashCeiling = 499999;

    public FinanceDataSO m_FinanceData = null!;
    public GameInfoDataSO m_GameInfoData = null!;
    public GamePlayDataSO m_GamePlayData = null!;
    public ButtonVehicleOptionUIConfig? m_Config;
    public Image? background;
    public Image? iconImage;
    public TextLabel? m_NameOption;
    public SceneObject? m_Unlocked;
    public Button? unlockButton;

    /// <summary>The card itself: a tap selects the item.</summary>
    public Button? cardButton;
    public Image? unlockButtonImage;
    public TextLabel? costText;
    public SceneObject? costImageCash;
    public SceneObject? costImageAds;
    public UnlockCost unlockCost = new();

    /// <summary>Runs on unlocking with the item id and whether cash paid for it.</summary>
    public Action<string, bool>? OnUnlock;

    /// <summary>Looks up a config sprite by its art address; unset, the images keep their sprites and only tint.</summary>
    public Func<string, Sprite?>? SpriteLookup;

    private bool isUnlocked;
    private bool isSelected;

    public string Id => SceneObject.Name;

    public bool IsUnlocked => isUnlocked;

    public void SetUp(Sprite? icon, string optionName)
    {
        // Without an icon the card keeps its placeholder; a drawn icon shows in its own colours and proportions.
        if (iconImage is not null && icon is not null)
        {
            iconImage.Sprite = icon;
            iconImage.Color = Color.White;
            iconImage.PreserveAspect = true;
        }
        SetUp(optionName);
    }

    public void SetUp(string optionName)
    {
        if (m_NameOption is not null)
            m_NameOption.Text = optionName;
    }

    public void SetUnlockCost(UnlockCost _unlockCost)
    {
        unlockCost = _unlockCost;
        isUnlocked = false;
        unlockButton?.SceneObject.SetActive(true);
        m_Unlocked?.SetActive(false);
        costImageCash?.SetActive(unlockCost.useCash);
        costImageAds?.SetActive(!unlockCost.useCash);
        SetButtonSprite(unlockCost.useCash ? 0 : 1);
        SetCostText(unlockCost.useCash ? unlockCost.amount.ToString(CultureInfo.InvariantCulture) : AdCostText());
        ApplyUnlockLook();
    }

    public void SetSelected(bool flag)
    {
        isSelected = flag;
        if (background is not null)
        {
            if (Sprite(m_Config?.backgroundSprite, flag ? 0 : 1) is { } sprite)
                background.Sprite = sprite;
            // Its own colour, not its tint: the card's press reaction tints it and sets the tint back on release.
            background.Color = flag ? SelectedTint : Color.White;
        }
        if (m_NameOption is not null)
            m_NameOption.Color = flag ? Color.White : m_Config?.nameColorInactive ?? Color.White;
        ApplyUnlockLook();
    }

    public void SetUnlocked()
    {
        isUnlocked = true;
        unlockButton?.SceneObject.SetActive(false);
        m_Unlocked?.SetActive(true);
    }

    /// <summary>The advertisements watched of the price, or none yet when the item has no counter.</summary>
    private string AdCostText() => AdCounter() is { } counter
        ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", counter.count, unlockCost.amount)
        : string.Format(CultureInfo.InvariantCulture, "0/{0}", unlockCost.amount);

    public void UnlockButtonClick() => Unlock(() => OnUnlock?.Invoke(Id, unlockCost.useCash), "unlock_" + Id);

    public void UnlockButtonClickSpoiler(int index) =>
        Unlock(() => UnlockSpoiler(index), "unlockspoiler_" + Id);

    private void Unlock(Action onUnlocked, string adsPlacement)
    {
        if (isUnlocked)
            return;
        if (unlockCost.useCash)
        {
            if (!m_FinanceData.DecreaseFinance(FinanceType.Cash, unlockCost.amount))
            {
                ToastMessage.Show(NotEnoughCash);
                return;
            }
            SetUnlocked();
            onUnlocked();
            return;
        }
        if ((m_FinanceData.GetFinanceElement(FinanceType.Cash)?.Value.Value ?? 0) > AdsCashCeiling)
            return;
        // Every earned advertisement counts once; one that is not earned never calls back, and the next tap tries again.
        SessionServices.Current.ShowRewardVideo(() => CountAdvertisement(onUnlocked), adsPlacement);
    }
}
