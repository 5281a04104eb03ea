/*
 * Presents a set of rewards and closes itself after they are claimed. OnActive picks the chest and
 * creates the slots, and OnShowComplete then starts either the chest or an animation without one.
 * Both paths lead to PlayItems, which starts the items and hangs the tap-to-claim hint on the
 * longest appearance. Once the hint has faded in, ClaimReward sends the items off, and
 * FlyToCounters hangs the closing on the longest flight. OnActive must come first, because the
 * later steps read m_Data and the slots it created.
 */
using Motovex.Data.Model.Finance;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Rewards;

/// <summary>
/// The reward presentation screen: one slot per reward, the items appearing in them one after another, a tap, then
/// each item flying to its counter, which counts up as it lands. The screen closes itself, once, when the last item
/// has gone, whether or not any item had a counter to fly to.
/// </summary>
public sealed class RewardManager : Component
{
    /// <summary>Seconds between one item's appearance and the next.</summary>
    public const float ItemStagger = 0.15f;

    /// <summary>Seconds the tap-to-claim hint takes to fade in; the claim waits for it.</summary>
    public const float HintFadeSeconds = 0.5f;

    /// <summary>
    /// Indexed by the number of rewards minus one: three rewards give slot 2, four to six give slot
    /// 1, seven give slot 5. Each entry is smaller than the count it serves, so the slot exists.
    /// </summary>
    private static readonly int[] CashSlots = [0, 0, 2, 1, 1, 1, 5];

    public UiChestAnimListener[] m_GameChests = [];
    public TapToContinueAnimation? m_TapToOpenAnimation;
    public required RewardItemAnimationChannel m_RewardAnimationChannel;
    public required Transform m_ParentAnimation;
    public required Transform m_ItemContainer;
    public required Func<Transform, RectTransform> m_ItemPrefab;
    public required CanvasGroup m_TapToClaimGroup;
    public required TapToContinueAnimation m_TapToClaimAnimation;
    public SmoothFeedbacks? m_AnimationHideChest;
    public SmoothFeedbacks? m_GrantRewardAnimation;
    public SmoothFeedbacks? m_AdsRewardAnimation;
    public SmoothFeedbacks? m_RewardAnimationClose;
    public RewardItemAnimation[] m_RewardItemAnimation = [];
    public RewardSendData? m_Data;
    public UiChestAnimListener? m_CurrentChestListener;

    /// <summary>Closes this screen and no other; Content binds it to the screen's own listener.</summary>
    public Action? CloseSelf;

    /// <summary>
    /// These three flags only ever go from false to true, so one instance serves one presentation.
    /// </summary>
    private bool canClaim;
    private bool claimed;
    private bool closed;

    /// <summary>The claim button does something: the hint has faded in and nothing was claimed yet.</summary>
    public bool CanClaim => canClaim && !claimed;

    public void OnActive(object? data)
    {
        m_Data = data as RewardSendData ?? new RewardSendData();
        m_CurrentChestListener = null;
        // The loop has no early exit because CheckActive also hides the chest it is asked about.
        // When several match, the one with the lowest index is kept.
        for (var i = m_GameChests.Length - 1; i >= 0; i--)
        {
            if (m_GameChests[i].CheckActive(m_Data.chestType))
                m_CurrentChestListener = m_GameChests[i];
        }
        // PlayItems takes child i + 1 of the container for reward i, so exactly one other child
        // has to stand ahead of these slots.
        for (var i = 0; i < m_Data.rewards.Length; i++)
            m_ItemPrefab(m_ItemContainer).SceneObject.SetActive(true);
    }

    /// <summary>The chest has flown in: it wakes and opens.</summary>
    public void OnShowChestCompleted()
    {
        if (m_CurrentChestListener is not { } chest)
            return;
        chest.ChestIdle();
        chest.OpenChest();
    }

    public void OnShowComplete()
    {
        var data = m_Data!;
        // A matching chest takes precedence over the reward type. Without a chest, any type not
        // named here starts no items and does not raise onStartShow.
        if (m_CurrentChestListener is { } chest)
            chest.Execute(OnShowChestCompleted, data.startPoint);
        else if (data.rewardType is RewardType.AdsReward or RewardType.ComebackReward)
            Play(m_AdsRewardAnimation, ShowRewardAnimation);
        else if (data.rewardType == RewardType.GrantReward)
            Play(m_GrantRewardAnimation, ShowRewardAnimation);
        else
            return;
        // With no feedbacks assigned, Play has already run ShowRewardAnimation by this point, so
        // the items can be started before this callback.
        data.onStartShow?.Invoke();
    }

    public void OnTapToOpenChest()
    {
        m_CurrentChestListener?.OpenChest();
        m_TapToOpenAnimation?.Hide();
    }

    /// <summary>
    /// Items start from the chest's position and keep the sender's order, since only
    /// ShowRewardAnimation moves the cash.
    /// </summary>
    public void OnOpenChestAnimationCompleted() => PlayItems(m_CurrentChestListener?.itemShowPos, ignoreMoveStart: false);

    /// <summary>The slot the cash reward takes among <paramref name="totalReward"/> rewards.</summary>
    public static int GetNewCoinIndex(int totalReward) =>
        totalReward >= 1 && totalReward <= CashSlots.Length ? CashSlots[totalReward - 1] : 2;

    /// <summary>Moves the last cash reward, and its counter updates with it, into the cash slot.</summary>
    public static void MoveCashToItsSlot(RewardSendData data)
    {
        var cash = -1;
        // Runs to the end, so the last cash reward wins.
        for (var i = 0; i < data.rewards.Length; i++)
        {
            if (data.rewards[i].type == ItemType.Cash)
                cash = i;
        }
        var slot = GetNewCoinIndex(data.rewards.Length);
        if (cash < 0 || cash == slot || slot >= data.rewards.Length)
            return;
        (data.rewards[cash], data.rewards[slot]) = (data.rewards[slot], data.rewards[cash]);
        // keyUpdate may be shorter than rewards, so it is padded with null until both indexes
        // exist. With three rewards, cash at 0 and no keys, it grows to three entries and then 0
        // and 2 are swapped in both collections.
        while (data.keyUpdate.Count < data.rewards.Length)
            data.keyUpdate.Add(null);
        (data.keyUpdate[cash], data.keyUpdate[slot]) = (data.keyUpdate[slot], data.keyUpdate[cash]);
    }

    public void ShowRewardAnimation()
    {
        MoveCashToItsSlot(m_Data!);
        PlayItems(null, ignoreMoveStart: true);
    }

    public void ClaimReward()
    {
        if (!CanClaim)
            return;
        // Set before anything is started, so a second tap fails CanClaim.
        claimed = true;
        m_TapToClaimAnimation.Hide();
        var items = m_RewardItemAnimation;
        if (items.Length == 0)
        {
            Close();
            return;
        }
        // Items without a counter disappear right away, while the others wait for the closing
        // animation. The locations are kept so that FlyToCounters works from the same answers.
        var locations = new RewardLocation?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            locations[i] = items[i].GetLocation();
            if (locations[i] is null)
                items[i].Disappear(true, null);
        }
        Play(m_RewardAnimationClose, () => FlyToCounters(items, locations));
    }

    private void FlyToCounters(RewardItemAnimation[] items, RewardLocation?[] locations)
    {
        var last = 0;
        var longest = float.MinValue;
        for (var i = 0; i < items.Length; i++)
        {
            if (locations[i] is null)
                continue;
            items[i].Disappear(true, locations[i]);
            // On a tie the later item wins: durations 0.4, 0.6 and 0.6 choose index 2. If no item
            // has a location, last stays 0.
            if (items[i].GetDurationDisappear() >= longest)
                (longest, last) = (items[i].GetDurationDisappear(), i);
        }
        // Appended rather than replaced: the item may already have its own completion.
        var carrier = items[last].GetData()!.disappearData;
        var before = carrier.onCompleted;
        carrier.onCompleted = () =>
        {
            before?.Invoke();
            Close();
        };
        // Here no item had a counter, and item 0 began disappearing back in ClaimReward. If it is
        // no longer playing, the callback just attached cannot be relied on, so the screen closes
        // directly.
        if (locations[last] is null && !items[last].IsPlay())
            Close();
    }

    private void PlayItems(Transform? start, bool ignoreMoveStart)
    {
        var data = m_Data!;
        var items = new RewardItemAnimation[data.rewards.Length];
        var longest = -1;
        for (var i = 0; i < items.Length; i++)
        {
            var keys = i < data.keyUpdate.Count ? data.keyUpdate[i] : null;
            items[i] = m_RewardAnimationChannel.Play(new RewardItemAnimation.Data
            {
                appearData = new RewardItemAnimation.AppearData
                {
                    itemType = (Toolkit.UI.ItemType)(int)data.rewards[i].type,
                    amount = data.rewards[i].amount,
                    parent = m_ParentAnimation,
                    startTransform = start,
                    endTransform = m_ItemContainer.GetChild(i + 1),
                    ignoreMoveStart = ignoreMoveStart,
                    delay = i * ItemStagger,
                },
                disappearData = new RewardItemAnimation.DisappearData { uiUpdateKey = keys },
            });
            // Finds the item whose appearance lasts longest, the later one on a tie; longest stays
            // -1 only when there are no rewards.
            if (longest < 0 || items[i].GetDurationAppear() >= items[longest].GetDurationAppear())
                longest = i;
        }
        m_RewardItemAnimation = items;
        // With nothing to wait for, the hint comes up at once and ClaimReward then closes without
        // any flight.
        if (longest < 0)
        {
            ShowTapToClaim();
            return;
        }
        var appear = items[longest].GetData()!.appearData;
        var before = appear.onCompleted;
        appear.onCompleted = () =>
        {
            before?.Invoke();
            ShowTapToClaim();
        };
    }

    private void ShowTapToClaim()
    {
        m_TapToClaimAnimation.Show();
        m_TapToClaimGroup.Alpha = 0f;
        Tween.To(() => m_TapToClaimGroup.Alpha, value => m_TapToClaimGroup.Alpha = value, 1f, HintFadeSeconds)
            .Unscaled()
            .OnComplete(() =>
            {
                // Set only when the fade ends, so a tap during it is ignored by ClaimReward.
                canClaim = true;
                m_TapToClaimAnimation.EnableClick();
            });
    }

    private static void Play(SmoothFeedbacks? feedbacks, Action onComplete)
    {
        // A missing animation counts as finished at once, so the sequence carries on
        // synchronously.
        if (feedbacks is null)
            onComplete();
        else
            feedbacks.Execute(onComplete);
    }

    private void Close()
    {
        // FlyToCounters can reach this both directly and through the item's callback; the flag
        // lets CloseSelf run only once.
        if (closed)
            return;
        closed = true;
        CloseSelf?.Invoke();
    }
}
