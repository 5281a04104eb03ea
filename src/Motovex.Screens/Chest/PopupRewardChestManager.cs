using System.Numerics;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Chest;

/// <summary>
/// Six chests after some races: the first opens free, each further one for a rewarded advertisement. One, at random,
/// holds a locked body or colour from the run's prize pool; the others pay the authored cash amounts, shuffled.
/// Each chest opens and pays once.
/// </summary>
public sealed partial class PopupRewardChestManager : Component
{
    public const int ChestCount = 6;
    public const int EmptyPoolCash = 200;
    public const float LastChestCloseSeconds = 4f;
    public const string Placement = "rw_OpenChest";

    /// <summary>Seconds the coins rest over their chest before they fly.</summary>
    public const float CashHoldSeconds = 0.3f;

    /// <summary>Where an opening chest settles, canvas units from its anchor.</summary>
    public static readonly Vector2 OpenPosition = new(-5.5f, -30f);

    /// <summary>The chests' opening state; the engine's animator names its states.</summary>
    public static readonly string m_OpenHash = "open";

    public GamePlayDataSO m_GamePlayData = null!;
    public FinanceDataSO m_FinanceData = null!;
    public VehicleDataBase? m_VehicleDataBase;
    public GamePlayManager? m_Manager;
    public List<int> cash_bonus = [];

    /// <summary>The coins that burst from an opened chest and fly to the cash counter.</summary>
    public RewardCashItemAnimation? m_AnimationCash;
    public TapToContinueAnimation? m_TapToContinue;
    public bool m_IsFree;
    public int m_CurrentCountChest;
    public int m_IdSpecial;
    public int m_IsReward;
    public string? m_StringIdSpecial;
    public string[] m_StringIds = [];
    public int m_IndexBest;
    public int m_IdTap;
    public List<int> m_RandomCashAmount = [];
    public Image? m_SpecialPrizeButtonImage;
    public Image? m_SpecialPrizeRewardImage;
    public SceneObject? m_SpecialPrize;
    public SceneObject[] m_ViewFreeButton = [];

    /// <summary>The six chests' animators; the end of each one's opening state is the opening-done event.</summary>
    public Animator[] m_AnimatorChest = [];
    public bool isClosed;

    /// <summary>Looks up an item's icon by its art address.</summary>
    public Func<string, Sprite?>? IconLookup;

    /// <summary>Closes this popup and no other screen.</summary>
    public Action? CloseSelf;

    /// <summary>Raised with a chest's number when it starts to open.</summary>
    public event Action<int>? ChestOpened;

    /// <summary>Raised with the cash a chest paid, as its coins start to fly.</summary>
    public event Action<int>? CashPaid;

    private readonly bool[] opened = new bool[ChestCount];

    /// <summary>The chest being opened, from the tap to the opening's end; no other tap counts meanwhile.</summary>
    private bool opening;

    /// <summary>A chest's coins are on their way to the counter; the next chest waits for them.</summary>
    private bool coinsFlying;

    /// <summary>Each advertisement request's number: only the latest one's completion opens its chest.</summary>
    private int adRequest;

    /// <summary>What the cash fly-in plays; the amount, its target chest and its counter updates change each time.</summary>
    private RewardItemAnimation.Data? cashFlight;

    public bool IsOpened(int id) => opened[id];

    public void OnActive(object? data)
    {
        m_Manager = data as GamePlayManager;
        m_IsFree = true;
        m_CurrentCountChest = ChestCount;
        var random = Engine.Random;
        while (cash_bonus.Count > 0)
        {
            var i = random.Range(0, cash_bonus.Count);
            m_RandomCashAmount.Add(cash_bonus[i]);
            cash_bonus.RemoveAt(i);
        }
        m_IndexBest = random.Range(0, ChestCount);
        var runtime = RuntimeData.Instance;
        runtime?.RandomReward();
        m_StringIdSpecial = runtime?.BestReward(out m_IdSpecial);
        if (m_StringIdSpecial is { } prize)
        {
            m_StringIds = prize.Split('_');
            m_IsReward = int.Parse(m_StringIds[1]);
            var icon = PrizeIcon(prize[0], prize);
            if (icon is not null && IconLookup?.Invoke(icon) is { } sprite)
            {
                foreach (var image in new[] { m_SpecialPrizeButtonImage, m_SpecialPrizeRewardImage })
                {
                    if (image is null)
                        continue;
                    image.Sprite = sprite;
                    image.PreserveAspect = true;
                }
            }
        }
        if (m_AnimationCash is { } cash)
        {
            cashFlight = new RewardItemAnimation.Data
            {
                appearData = new RewardItemAnimation.AppearData
                {
                    itemType = ItemType.Cash,
                    parent = cash.Transform.Parent,
                    ignoreMoveStart = true,
                    disappearOnCompleted = true,
                    delayEnd = CashHoldSeconds,
                },
                disappearData = new RewardItemAnimation.DisappearData { onCompleted = OnCashAnimationCompleted },
            };
        }
    }

    /// <summary>The prize's icon, found by its name, so that a catalogue counted from 1 shows the right one too.</summary>
    private string? PrizeIcon(char kind, string prize) => m_VehicleDataBase is not { } database ? null : kind switch
    {
        'w' => database.wheelDatas.FirstOrDefault(item => item.Name == prize)?.iconSprite,
        'b' => database.vehicleBodyDatas.FirstOrDefault(item => item.Name == prize)?.iconSprite,
        _ => database.colorDatas.FirstOrDefault(item => item.Name == prize)?.iconSprite,
    };

    public void OnClick_OpenChest(int id)
    {
        if (id < 0 || id >= ChestCount || opened[id] || opening || coinsFlying || isClosed)
            return;
        if (m_IsFree)
        {
            m_IsFree = false;
            foreach (var marker in m_ViewFreeButton)
                marker.SetActive(false);
            Open(id);
            return;
        }
        // The overlay goes up only once the advertisement has paid, so one that is not completed leaves the chests
        // open to another try rather than the popup stuck under the overlay.
        var request = ++adRequest;
        SessionServices.Current.ShowRewardVideo(() => MainThreadDispatcher.RunOnMainThread(() =>
        {
            if (request == adRequest && !opened[id] && !opening && !coinsFlying && !isClosed)
                Open(id);
        }), Placement);
    }

    private void Open(int id)
    {
        opening = true;
        opened[id] = true;
        m_IdTap = id;
        FLOW.LOADING?.TRANSPARENT.On(null);
        m_SpecialPrize?.SetActive(false);
        ChestOpened?.Invoke(id);
        if (id < m_AnimatorChest.Length)
        {
            var chest = m_AnimatorChest[id];
            if (chest.Transform is RectTransform rect)
                rect.AnchoredPosition = OpenPosition;
            chest.Play(m_OpenHash);
        }
        else
            OnOpenChestComplete();
    }
}
