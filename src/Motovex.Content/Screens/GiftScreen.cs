/*
 * Builds the post-race gift popup and wires it to a GiftItemManager. The bar page and the reward
 * are siblings in one panel, drawn round the same centre, and the manager receives both along with
 * the claim button and the hint. The order of construction matters: the manager needs the claim
 * and hint objects, while their visible buttons need handlers that lead back to the manager, so
 * those buttons are added after it. The listener's events are connected last and drive the manager
 * from then on.
 */
using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Screens.Gift;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>The post-race gift: a wrapped box over the bar that fills a fifth a race, then the drawn part on offer.</summary>
public static class GiftScreen
{
    public const string Address = "screens/PopupGift";
    private const float Width = 900f;
    private static readonly Color Wrapping = Color.FromHex("#FF4DA6");

    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("PopupGift", catalog.Load<PopupGiftController>(ScreenAddresses.Controller<PopupGiftController>()));
        // The gift is a step of the way on: the back key is its no-thanks once that shows, and nothing before.
        frame.Listener.overriderOnKeyBack = true;
        var panel = Panel(frame.Column, "GIFT", new Vector2(0f, 40f), new Vector2(Width, 1100f));
        frame.PopIn(panel);
        // Made first so that it lies behind both the box and the reward, which share its centre
        // 170 above the panel's middle.
        var glow = Rect("Glow", panel, new Vector2(0f, 170f), new Vector2(560f, 560f));
        Face(glow, ButtonArt.Disc(ButtonArt.Selected), ButtonArt.Selected with { A = 0.25f });

        // As large as the panel, so offsets inside it read as offsets in the panel. Box, caption
        // and bar are its children and are shown or hidden with it as one object.
        var barPage = Rect("GiftView", panel, Vector2.Zero, new Vector2(Width, 1100f));
        Box(barPage, new Vector2(0f, 170f));
        Label(barPage, "EVERY RACE FILLS THE BAR", 44f, new Vector2(0f, -150f), new Vector2(Width - 2 * Margin, 70f), Color.FromHex("#C8D2F5"));
        var track = Rect("Track", barPage, new Vector2(0f, -260f), new Vector2(720f, 80f));
        Face(track, ButtonArt.Flat(ButtonArt.Inset));
        // The zero size does not matter, since Stretch fits the rectangle to the track; the fill
        // amount then shows the progress.
        var fill = Face(Stretch(Rect("Fill", track, Vector2.Zero, Vector2.Zero)), ButtonArt.Flat(ButtonArt.Selected));
        (fill.Type, fill.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        // Added after the fill so that the number is drawn over it.
        var percent = Label(track, "0%", 56f, new Vector2(0f, 4f), new Vector2(700f, 80f));

        // A child of the panel, not of the bar page, so it can show while that page is hidden; its
        // caption below goes with it.
        var reward = Rect("Reward", panel, new Vector2(0f, 170f), new Vector2(320f, 320f));
        var image = Face(reward, ButtonArt.Disc(Color.White));
        Label(reward, "A NEW PART FOR YOU!", 60f, new Vector2(0f, -230f), new Vector2(Width - 2 * Margin, 90f), ButtonArt.Cash);

        // Only an empty rectangle for now: the manager takes it as m_ButtonReward, and AdButton
        // draws on it once the manager exists.
        var claim = Rect("Claim", panel, new Vector2(0f, -250f), new Vector2(620f, 180f));
        var hint = Rect("NoThanks", panel, new Vector2(0f, -430f), new Vector2(440f, 130f));
        // This button draws nothing and gets no click handler here; NoThanks reads its
        // Interactable flag to tell whether declining is allowed yet.
        var hintButton = hint.SceneObject.AddComponent<Button>();
        var tap = hint.SceneObject.Attach(new TapToContinueAnimation { m_Button = hintButton });
        var manager = frame.Root.Attach(new GiftItemManager
        {
            m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData),
            m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData),
            m_SpoilerCollection = catalog.Load<SpoilerCollectionSO>(DataAddresses.Spoilers),
            m_VehicleDataBase = catalog.Load<VehicleDataBase>(DataAddresses.VehicleDataBase),
            m_GiftView = barPage.SceneObject,
            m_GiftProgress = fill,
            m_TextAmount = percent,
            m_ImageReward = image,
            m_ButtonReward = claim.SceneObject,
            m_TapToContinue = tap,
            IconLookup = RewardIcons.For,
            CloseSelf = frame.Listener.Close,
        });
        AdButton(claim, "CLAIM", Vector2.Zero, claim.SizeDelta, manager.OnClick_Reward, 80f);
        // Shared by the visible button and the back key. The visible button is a separate object,
        // so a press on it has to check the hint's own button here; until the hint is both active
        // and interactable, the press does nothing.
        void NoThanks()
        {
            if (hintButton.Interactable && hint.SceneObject.ActiveInHierarchy)
                manager.Close();
        }
        // Set late because of a chain: the manager takes tap, NoThanks calls the manager, and this
        // button needs NoThanks.
        tap.m_TextRect = Button(hint, "NO, THANKS", ButtonArt.Panel, Vector2.Zero, hint.SizeDelta, NoThanks, 46f).Transform;
        frame.Listener.onKeyBack += NoThanks;
        // Handlers run in the order they are added, so the prize pools are ensured before the
        // manager's OnActive runs.
        frame.Listener.onActive += _ => PrizePools.Ensure(catalog);
        frame.Listener.onActive += manager.OnActive;
        frame.Listener.onShowAnimationComplete += manager.OnShowComplete;
        frame.Listener.onClosed += manager.OnClosed;
        return frame.Root;
    }

    /// <summary>A wrapped present: the box, its lid, the ribbon across both and a bow on top.</summary>
    private static void Box(RectTransform parent, Vector2 at)
    {
        // Later pieces cover earlier ones, so the order is part of the drawing. The body reaches
        // up to 70 and the lid down to 45, which hides the seam; the ribbon spans -180 to 140,
        // across both.
        var box = Rect("Box", parent, at, new Vector2(360f, 360f));
        Face(Rect("Body", box, new Vector2(0f, -50f), new Vector2(300f, 240f)), ButtonArt.Button(Wrapping));
        Face(Rect("Lid", box, new Vector2(0f, 90f), new Vector2(340f, 90f)), ButtonArt.Button(Wrapping));
        Face(Rect("RibbonDown", box, new Vector2(0f, -20f), new Vector2(60f, 320f)), ButtonArt.Flat(ButtonArt.Cash));
        Face(Rect("BowLeft", box, new Vector2(-55f, 160f), new Vector2(110f, 90f)), ButtonArt.Disc(ButtonArt.Cash));
        Face(Rect("BowRight", box, new Vector2(55f, 160f), new Vector2(110f, 90f)), ButtonArt.Disc(ButtonArt.Cash));
        // Comes last to cover the point where the two bow discs, each 110 wide and 55 off centre,
        // meet.
        Face(Rect("Knot", box, new Vector2(0f, 150f), new Vector2(70f, 70f)), ButtonArt.Disc(Color.FromHex("#FFB020")));
    }
}
