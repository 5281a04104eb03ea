/*
 * Builds the battle pass popup in code and hands its finished widgets to PopupBattlePassManager,
 * which gets the player, finance and pass data with them. Build works from the outside in: frame,
 * panel, header, scrolling list, then the manager, and last the listener events that drive it. The
 * list starts empty, because the manager receives BuildRow as a delegate and supplies the parent
 * for each row. BuildRow calls Track once for the free card and once for the VIP card, then joins
 * both to one ItemBattlePass. One config object and one pass asset are shared by the manager and
 * the rows.
 */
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
using Motovex.Screens.BattlePass;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;
using ItemBattlePass = Motovex.Screens.BattlePass.ItemBattlePass;

namespace Motovex.Content.Screens;

/// <summary>The battle pass: level, bar and season countdown on top, then a scrolling list with FREE and VIP columns.</summary>
public static class BattlePassScreen
{
    public const string Address = "screens/PopupBattlePass";
    private const float Width = 1000f;
    /// <summary>
    /// Track makes its cards 20 shorter than this, which leaves 10 above and 10 below each card.
    /// </summary>
    private const float RowHeight = 260f;

    // The skip button stands under the level's badge, clear of the free card beside it.
    private const float SkipWidth = 176f;
    private static readonly Color Vip = Color.FromHex("#6B3FD8");

    /// <summary>
    /// Widgets come before the manager because its initializer takes them, and the manager comes
    /// before the event subscriptions because they need its methods.
    /// </summary>
    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("PopupBattlePass", catalog.Load<PopupBattlePassController>(ScreenAddresses.Controller<PopupBattlePassController>()));
        var panel = Panel(frame.Column, "BATTLE PASS", new Vector2(0f, -20f), new Vector2(Width, 1640f));
        frame.PopIn(panel);
        var header = Row(panel, "Header", new Vector2(0f, 640f), new Vector2(Width - 2 * Margin, 200f));
        Face(Rect("LevelBadge", header, new Vector2(-360f, 0f), new Vector2(150f, 150f)), ButtonArt.Disc(ButtonArt.Selected));
        var level = Label(header, "0", 72f, new Vector2(-360f, 4f), new Vector2(140f, 110f));
        var barBack = Rect("Bar", header, new Vector2(80f, 30f), new Vector2(600f, 56f));
        Face(barBack, ButtonArt.Flat(ButtonArt.Panel));
        // The fill covers the whole bar and is cut horizontally by its fill amount, so progress is
        // shown without resizing the rectangle.
        var fill = Face(Stretch(Rect("Fill", barBack, Vector2.Zero, Vector2.Zero)), ButtonArt.Flat(ButtonArt.Selected));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var fillText = Label(barBack, "", 36f, Vector2.Zero, new Vector2(580f, 56f));
        var countdown = Label(header, "", 38f, new Vector2(80f, -50f), new Vector2(600f, 60f), Color.FromHex("#C8D2F5"));
        Label(panel, "FREE", 50f, new Vector2(-180f, 500f), new Vector2(300f, 70f), ButtonArt.Go);
        Label(panel, "VIP", 50f, new Vector2(260f, 500f), new Vector2(300f, 70f), Color.FromHex("#C9A8FF"));
        var viewport = Rect("Viewport", panel, new Vector2(0f, -170f), new Vector2(Width - 2 * Margin, 1280f));
        // Clips the rows to the viewport; without it the list would run over the header and out of
        // the panel.
        viewport.SceneObject.AddComponent<RectMask2D>();
        // Raycasts are on so that a drag starting in a gap between rows still meets the scrolling
        // area.
        Face(viewport, ButtonArt.Flat(ButtonArt.Inset), raycast: true);
        var content = Rect("Content", viewport, Vector2.Zero, new Vector2(0f, 0f));
        // Anchored along the viewport's top edge with a top pivot: the width follows the viewport,
        // and added height grows downwards, so the first row stays at the top. The height is zero
        // until rows are laid out.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal) = (content, viewport, false);
        // The padding of one Gap at each side is the same Gap that BuildRow takes off its row
        // width; change both together.
        var sort = content.SceneObject.AddComponent<VerticalSortContent>();
        (sort.m_Content, sort.m_Padding, sort.m_Spacing) = (content, new Vector2(Gap, Gap), Gap);
        var play = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
        var pass = catalog.Load<BattlePassDataSO>(DataAddresses.BattlePass);
        // Created once and captured by the row delegate, so the rows share these sprites instead
        // of drawing their own.
        var config = new ItemBattlePassConfig
        {
            m_BattlePassData = pass,
            m_Background = [ButtonArt.Flat(Color.FromHex("#2A3570")), ButtonArt.Flat(Color.FromHex("#1F7A4A")), ButtonArt.Flat(Vip)],
            m_CashSprite = ButtonArt.Disc(ButtonArt.Cash),
            m_Icons = RewardIcons.For,
        };
        frame.Root.Attach(new PopupBattlePassManager
        {
            m_GamePlayData = play,
            m_FinanceData = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData),
            m_BattlePassData = pass,
            m_ItemPrefab = parent => BuildRow(parent, config),
            m_ItemContainer = content,
            m_SortContent = sort,
            m_FillAmount = fill,
            m_CurrentLevel = level,
            m_FillAmountText = fillText,
            m_TimeCountdown = countdown,
        });
        // Relies on the Attach just above; moved before it, the lookup would find no manager to
        // subscribe.
        var manager = frame.Root.GetComponent<PopupBattlePassManager>()!;
        CloseButton(panel, frame.Listener.Close);
        // The header texts and the bar hold only placeholders until these events reach the
        // manager.
        frame.Listener.onActive += manager.OnActive;
        frame.Listener.onReFocus += manager.OnRefocus;
        return frame.Root;
    }

    /// <summary>
    /// Builds one row and returns its component. The item is attached before the buttons are made,
    /// since their handlers are the item's own methods; the buttons then go inside holder objects
    /// the item already has.
    /// </summary>
    private static ItemBattlePass BuildRow(Transform parent, ItemBattlePassConfig config)
    {
        // The viewport is the panel less a Margin at each side; the row also leaves out the list's
        // padding of one Gap at each side.
        var width = Width - 2 * Margin - 2 * Gap;
        var row = Rect("Level", parent, Vector2.Zero, new Vector2(width, RowHeight));
        var badge = Rect("Badge", row, new Vector2(-width / 2f + 80f, 0f), new Vector2(120f, 120f));
        Face(badge, ButtonArt.Disc(ButtonArt.Panel));
        // A reached level hides its number: its badge turns blue and carries a tick.
        var active = Face(Stretch(Rect("Reached", badge, Vector2.Zero, Vector2.Zero)), ButtonArt.Disc(ButtonArt.Selected));
        // A child of the blue disc, so the tick shows and hides with it, while the number beside
        // it in the badge can be switched separately.
        Label(active.Transform, "✓", 72f, new Vector2(0f, 4f), new Vector2(110f, 100f));
        var number = Label(badge, "1", 56f, new Vector2(0f, 4f), new Vector2(110f, 100f));
        // The cards are 340 wide, so centres at -85 and 268 put them at -255 to 85 and 98 to 438,
        // with 13 between them.
        var free = Track(row, new Vector2(-85f, 0f), out var freeIcon, out var freeAmount, out var freeLock, out var freeClaimed, out var freeBackground);
        var vip = Track(row, new Vector2(268f, 0f), out var vipIcon, out var vipAmount, out var vipLock, out var vipClaimed, out var vipBackground);
        var item = row.SceneObject.Attach(new ItemBattlePass
        {
            m_GraphicConfig = config,
            m_ButtonAds = Rect("SkipGroup", row, new Vector2(-width / 2f + SkipWidth / 2f + 4f, -70f), new Vector2(SkipWidth, 90f)).SceneObject,
            m_CurrentLevel = number,
            m_ActiveGraphic = active.SceneObject,
            m_NormalLock = freeLock,
            m_VipLock = vipLock,
            m_NormalClaimed = freeClaimed,
            m_VipClaimed = vipClaimed,
            m_NormalButtonClaim = Rect("ClaimFree", free, new Vector2(0f, -62f), new Vector2(300f, 10f)).SceneObject,
            m_VipButtonClaim = Rect("ClaimVip", vip, new Vector2(0f, -62f), new Vector2(300f, 10f)).SceneObject,
            m_NormalIcon = freeIcon,
            m_VipIcon = vipIcon,
            m_NormalAmount = freeAmount,
            m_VipAmount = vipAmount,
            m_NormalBackground = freeBackground,
            m_VipBackground = vipBackground,
        });
        // The claim buttons keep inside their cards.
        Button(item.m_NormalButtonClaim.Transform, "CLAIM", ButtonArt.Go, Vector2.Zero, new Vector2(240f, 100f), item.OnClick_ClaimNormal, 44f);
        // Centred at -62 and 100 tall, a claim button spans -112 to -12, inside the card's -120 to
        // 120.
        Button(item.m_VipButtonClaim.Transform, "CLAIM", ButtonArt.Go, Vector2.Zero, new Vector2(240f, 100f), item.OnClick_ClaimVip, 44f);
        AdButton(item.m_ButtonAds.Transform, "SKIP", Vector2.Zero, new Vector2(SkipWidth, 120f), item.OnClick_Skip, 36f);
        // Lifts the badge from the row's middle to make room for SKIP. At 50 the badge spans -10
        // to 110, and SKIP, 120 tall at -70, spans -130 to -10, so the two just meet.
        badge.AnchoredPosition = new Vector2(-width / 2f + 80f, 50f);
        return item;
    }

    /// <summary>
    /// Builds one reward card and returns it so the caller can hang a claim button on it. The lock
    /// and the claimed shade both start active; choosing which one shows is left to the item that
    /// receives them.
    /// </summary>
    private static RectTransform Track(RectTransform row, Vector2 at, out Image icon, out TextLabel amount, out SceneObject locked, out SceneObject claimed, out Image background)
    {
        var card = Rect("Track", row, at, new Vector2(340f, RowHeight - 20f));
        background = Face(card, ButtonArt.Flat(Color.FromHex("#1F7A4A")));
        // The icons are fitted to the table's sizes (up to 300); the holder brings them down to the card.
        var holder = Rect("IconHolder", card, new Vector2(-85f, 40f), new Vector2(10f, 10f));
        // At half scale an icon fitted to 300 shows as 150, reaching from -160 to -10 across a
        // card whose left edge is at -170.
        holder.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        icon = Face(Rect("Icon", holder, Vector2.Zero, new Vector2(170f, 170f)), ButtonArt.Disc(ButtonArt.Cash));
        // Keeps a reward picture that is not square from being stretched to its rectangle.
        icon.PreserveAspect = true;
        amount = Label(card, "", 44f, new Vector2(70f, 40f), new Vector2(190f, 80f), ButtonArt.Cash);
        var lockRect = Rect("Lock", card, new Vector2(0f, -75f), new Vector2(300f, 70f));
        Label(lockRect, "LOCKED", 36f, Vector2.Zero, lockRect.SizeDelta, Color.FromHex("#9FB0E8"));
        locked = lockRect.SceneObject;
        var done = Rect("Claimed", card, Vector2.Zero, card.SizeDelta);
        // Half-transparent black over the whole card, so a claimed reward is dimmed but still
        // visible.
        Face(done, ButtonArt.Flat(new Color(0f, 0f, 0f, 0.5f)));
        // The tick takes the place of the claim button, under the reward it leaves readable.
        Label(done, "✓", 90f, new Vector2(0f, -70f), new Vector2(150f, 110f), ButtonArt.Go);
        claimed = done.SceneObject;
        return card;
    }
}
