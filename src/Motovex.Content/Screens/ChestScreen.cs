/*
 * Builds the chest popup and wires it to PopupRewardChestManager in both directions. A press on a
 * chest's slot calls the manager with that chest's index, and the end of the chest's opening clip
 * reports back to it. The manager's ChestOpened and CashPaid events then change the matching
 * ChestLook, which swaps the closed parts for the open ones and shows a caption. The animators,
 * looks and free tags are filled in the same loop, so one index means the same chest in each. The
 * manager is attached before the chests, because their callbacks capture it, and receives the
 * chest arrays afterwards.
 */
using System.Globalization;
using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Screens.Chest;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>
/// Six chests in two rows under the prize they may hold: the first opens free, the others for an advertisement.
/// Coins burst out of a cash chest and fly to the counter on top; the prize chest shows what it unlocked.
/// </summary>
public static class ChestScreen
{
    public const string Address = "screens/PopupRewardChest";
    private const float Width = 960f;
    private static readonly Vector2 ChestSize = new(270f, 270f);
    private static readonly Color Wood = Color.FromHex("#B4622D");
    private static readonly Color Band = Color.FromHex("#6B3A1E");

    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("PopupRewardChest", catalog.Load<PopupRewardChestController>(ScreenAddresses.Controller<PopupRewardChestController>()));
        // Goes with the onKeyBack subscription below, which passes the back key to the manager.
        frame.Listener.overriderOnKeyBack = true;
        var finance = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData);
        // The pill is then anchored to the column's top centre, 110 below the edge, so it keeps
        // that distance whatever the column's height.
        var counter = CurrencyPill(frame.Column, finance, FinanceType.Cash, new Vector2(0f, 0f), 380f);
        (counter.AnchorMin, counter.AnchorMax, counter.AnchoredPosition) = (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f));
        var panel = Panel(frame.Column, "CHESTS", new Vector2(0f, -20f), new Vector2(Width, 1360f));
        frame.PopIn(panel);

        var prize = Row(panel, "Prize", new Vector2(0f, 440f), new Vector2(Width - 2 * Margin, 280f));
        var prizeImage = Face(Rect("PrizeIcon", prize, new Vector2(-260f, 0f), new Vector2(210f, 210f)), ButtonArt.Disc(ButtonArt.Cash));
        Label(prize, "ONE CHEST HOLDS", 44f, new Vector2(110f, 50f), new Vector2(560f, 70f), Color.FromHex("#C8D2F5"));
        Label(prize, "A NEW PART!", 72f, new Vector2(110f, -30f), new Vector2(560f, 100f), ButtonArt.Cash);

        // Sized from the manager's own count, so the indices it uses fit these arrays.
        var chests = new Animator[PopupRewardChestManager.ChestCount];
        var looks = new ChestLook[chests.Length];
        var free = new List<SceneObject>();
        var manager = frame.Root.Attach(new PopupRewardChestManager
        {
            m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData),
            m_FinanceData = finance,
            m_VehicleDataBase = catalog.Load<VehicleDataBase>(DataAddresses.VehicleDataBase),
            cash_bonus = [.. catalog.Load<ScreenRewards>(ScreenRewards.Address).ChestCash],
            m_SpecialPrizeButtonImage = prizeImage,
            IconLookup = RewardIcons.For,
            CloseSelf = frame.Listener.Close,
        });
        for (var i = 0; i < chests.Length; i++)
        {
            // Columns run -1, 0, 1 and the second row starts at index 3: chest 4 gets column 0 and
            // height -220. The layout has room for six; index 6 would land on chest 3.
            var at = new Vector2((i % 3 - 1) * (ChestSize.X + 2 * Gap), i < 3 ? 110f : -220f);
            // A copy for the closure. The loop variable is shared by its lambdas, so capturing i
            // would make each press send the final value, chests.Length.
            var id = i;
            (chests[i], looks[i]) = Chest(panel, i, at, () => manager.OnClick_OpenChest(id), manager.OnOpenChestComplete);
            // Added in chest order, so entry n of m_ViewFreeButton is the tag of chest n.
            free.Add(looks[i].Free);
        }
        manager.m_AnimatorChest = chests;
        manager.m_ViewFreeButton = [.. free];

        // Created after the panel so that it lies over the chests, and it takes raycasts so that
        // presses on it do not reach them.
        var won = Rect("SpecialPrize", frame.Column, new Vector2(0f, 60f), new Vector2(Width, 700f));
        Face(won, ButtonArt.Flat(ButtonArt.Panel), raycast: true);
        Face(Rect("Glow", won, new Vector2(0f, 60f), new Vector2(460f, 460f)), ButtonArt.Disc(ButtonArt.Selected), ButtonArt.Selected with { A = 0.3f });
        manager.m_SpecialPrizeRewardImage = Face(Rect("Icon", won, new Vector2(0f, 60f), new Vector2(280f, 280f)), ButtonArt.Disc(ButtonArt.Cash));
        Label(won, "UNLOCKED!", 96f, new Vector2(0f, 280f), new Vector2(800f, 130f), ButtonArt.Cash);
        // Only hides this card; leaving the popup is left to CONTINUE.
        Button(won, "GREAT!", ButtonArt.Go, new Vector2(0f, -250f), new Vector2(440f, 150f), () => won.SceneObject.SetActive(false), 64f);
        manager.m_SpecialPrize = won.SceneObject;
        won.SceneObject.SetActive(false);

        var hint = Rect("Continue", panel, new Vector2(0f, -540f), new Vector2(560f, 170f));
        // Has no click handler here. It is the on/off state given to TapToContinueAnimation and
        // read by Continue, while the visible button is the child made below.
        var hintButton = hint.SceneObject.AddComponent<Button>();
        manager.m_TapToContinue = hint.SceneObject.Attach(new TapToContinueAnimation { m_Button = hintButton });
        void Continue()
        {
            // The child button has its own press handling, so the state of the hint is checked
            // here; otherwise a press could close the popup while the hint is disabled or hidden.
            if (hintButton.Interactable && hint.SceneObject.ActiveInHierarchy)
                manager.OnClick_ClosedCanvas();
        }
        manager.m_TapToContinue.m_TextRect = Button(hint, "CONTINUE", ButtonArt.Go, Vector2.Zero, hint.SizeDelta, Continue, 72f).Transform;

        // Added last to the column, over the panel and the prize card, so the flying coins are not
        // hidden behind them.
        var flying = Stretch(Rect("Flying", frame.Column, Vector2.Zero, Vector2.Zero));
        var cash = catalog.Instantiate(RewardItems.CashItem, flying).GetComponent<RewardCashItemAnimation>()!;
        cash.SceneObject.SetActive(false);
        manager.m_AnimationCash = cash;
        // The event carries only the amount, so m_IdTap must still name the paid chest when it is
        // raised. An amount of 12500 shows as "+12,500" in any system language.
        manager.CashPaid += amount => looks[manager.m_IdTap].Show("+" + amount.ToString("N0", CultureInfo.InvariantCulture));
        // The caption needs both the best chest and a special prize to give. Other chests pass
        // null and get their text from CashPaid.
        manager.ChestOpened += id => looks[id].Open(id == manager.m_IndexBest && manager.m_StringIdSpecial is not null ? "PRIZE!" : null);
        frame.Listener.onKeyBack += manager.OnKeyBack;
        // Handlers run in the order they were added, so the prize pools are ensured before the
        // manager's OnActive; keep this line first.
        frame.Listener.onActive += _ => PrizePools.Ensure(catalog);
        frame.Listener.onActive += manager.OnActive;
        frame.Listener.onClosed += manager.OnClosed;
        return frame.Root;
    }

    /// <summary>
    /// Builds one closed chest. The open callback runs on the press and opened at the end of the
    /// clip; the pair returned is the animator to play and the parts to change.
    /// </summary>
    private static (Animator Chest, ChestLook Look) Chest(RectTransform panel, int i, Vector2 at, Action open, Action opened)
    {
        // The slot of the grid is the button; the chest in it is what opening drops and bounces, so the press of the
        // button and the chest's own bounce never take the same rectangle.
        var slot = Rect($"Chest{i + 1}", panel, at, ChestSize);
        Face(slot, ButtonArt.Flat(ButtonArt.Inset), raycast: true);
        Pressable(slot, open);
        var chest = Rect("Chest", slot, Vector2.Zero, ChestSize);
        // The first child, so the light lies behind the body and the lid.
        var glow = Face(Rect("Glow", chest, new Vector2(0f, 20f), new Vector2(230f, 230f)), ButtonArt.Disc(ButtonArt.Cash), ButtonArt.Cash with { A = 0.45f });
        Face(Rect("Body", chest, new Vector2(0f, -20f), new Vector2(200f, 120f)), ButtonArt.Button(Wood));
        // The upper band and the lock are children of the lid, so hiding the lid takes them with
        // it; the lower band belongs to the chest and stays.
        var lid = Rect("Lid", chest, new Vector2(0f, 60f), new Vector2(216f, 80f));
        Face(lid, ButtonArt.Button(Wood));
        Face(Rect("BandLid", lid, Vector2.Zero, new Vector2(36f, 80f)), ButtonArt.Flat(Band));
        Face(Rect("BandBody", chest, new Vector2(0f, -20f), new Vector2(36f, 120f)), ButtonArt.Flat(Band));
        Face(Rect("Lock", lid, new Vector2(0f, -30f), new Vector2(52f, 52f)), ButtonArt.Disc(ButtonArt.Cash));
        var tag = Rect("Ad", chest, new Vector2(0f, -105f), new Vector2(150f, 64f));
        Face(tag, ButtonArt.Button(ButtonArt.Advertisement));
        Face(Rect("Play", tag, new Vector2(0f, 4f), new Vector2(40f, 40f)), ButtonArt.PlayIcon());
        // Stands on the same spot as the advertisement tag and is 170 wide against its 150, so it
        // covers that tag while active; hiding it uncovers the tag.
        var freeTag = Rect("Free", chest, new Vector2(0f, -105f), new Vector2(170f, 64f));
        Face(freeTag, ButtonArt.Button(ButtonArt.Go));
        Label(freeTag, "FREE", 40f, new Vector2(0f, 4f), new Vector2(160f, 60f));
        var amount = Label(chest, "", 56f, new Vector2(0f, 40f), new Vector2(260f, 80f), ButtonArt.Cash);
        glow.SceneObject.SetActive(false);
        amount.SceneObject.SetActive(false);
        var animator = chest.SceneObject.AddComponent<Animator>();
        animator.Add(OpenClip(opened));
        return (animator, new ChestLook(lid.SceneObject, tag.SceneObject, freeTag.SceneObject, glow.SceneObject, amount));
    }

    /// <summary>The chest's opening: it swells, jolts and settles, and the settling is the opening's end.</summary>
    private static AnimationClip OpenClip(Action opened) =>
        new AnimationClip(PopupRewardChestManager.m_OpenHash)
            .Track("", AnimatedProperty.Scale, Keyframe.At(0f, Vector3.One), Keyframe.At(0.12f, new Vector3(1.25f, 1.25f, 1f)),
                Keyframe.At(0.3f, new Vector3(0.92f, 0.92f, 1f)), Keyframe.At(0.5f, Vector3.One))
            .On(0.5f, opened, "opened");

    /// <summary>A chest's parts that change when it opens: the lid comes off, the light spills out, its amount shows.</summary>
    private sealed record ChestLook(SceneObject Lid, SceneObject Ad, SceneObject Free, SceneObject Glow, TextLabel Amount)
    {
        /// <summary>
        /// A null caption leaves the amount label as it is, so a sum from CashPaid stays whether it
        /// arrives before or after this call. Nothing in the record closes the chest again.
        /// </summary>
        public void Open(string? caption)
        {
            Lid.SetActive(false);
            Ad.SetActive(false);
            Free.SetActive(false);
            Glow.SetActive(true);
            if (caption is not null)
                Show(caption);
        }

        /// <summary>
        /// Used for both the prize caption and the cash sum; a later call replaces the earlier
        /// text.
        /// </summary>
        public void Show(string caption)
        {
            Amount.Text = caption;
            Amount.SceneObject.SetActive(true);
        }
    }
}
