/*
 * Builds the object tree of the race display and hands its moving parts to a GamePlayView.
 * Register puts two entries in the catalog, the controller asset and the template it refers to,
 * and the template runs Build when it is called for. Build creates the frame, attaches the view,
 * then adds each read-out and stores it in the view's fields. This code sets only the starting
 * look; the view receives the activation event and the button presses.
 */
using System.Numerics;
using Motovex.Content.Screens;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Display;
using Motovex.Screens.Widgets;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Race;

/// <summary>
/// The in-race display's template, see-through over the road: the level and the progress bar on top, the place large
/// at the top left and the cash at the top right, the speed gauge at the bottom, and the nitro and shield buttons
/// in the bottom corners with their stock, their advertisement look when the stock is empty and their time bars.
/// </summary>
public static class InGameScreen
{
    public const string Address = "screens/InGame";

    public static readonly Color NitroColour = Color.FromHex("#FF7A1A");
    public static readonly Color ShieldColour = ButtonArt.Selected;
    /// <summary>
    /// Slightly see-through, so the road shows behind the panels and bar tracks that share it.
    /// </summary>
    private static readonly Color Track = ButtonArt.Inset with { A = 0.85f };

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterAsset<UIInGameController>(ScreenAddresses.Controller<UIInGameController>(), controller =>
        {
            controller.includeInBuild = true;
            // The link from controller to template: it must be the address registered below.
            controller.m_Reference = new AssetReference(Address);
        });
        // The lambda defers the build, so the assets Build loads need not be registered yet at
        // this point.
        catalog.RegisterTemplate(Address, () => Build(catalog));
    }

    public static SceneObject Build(AssetCatalog catalog)
    {
        // Build loads the controller itself, so it depends on the first registration above.
        var frame = ScreenFrame.Create("InGame", catalog.Load<UIInGameController>(ScreenAddresses.Controller<UIInGameController>()), dim: false);
        // A race is left by finishing it, never by the back key.
        frame.Listener.overriderOnKeyBack = true;
        var column = frame.Column;
        // One instance serves both the view and the cash read-out, so they look at the same
        // balance.
        var finance = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData);
        // Attached before the parts, because the boost buttons below bind to its methods and each
        // part is stored in it.
        var view = frame.Root.Attach(new GamePlayView
        {
            m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData),
            m_FinanceData = finance,
        });

        // Starts blank, like the place below, since the text is not known while the template is
        // built. Anchors are shares of the parent, (0.5, 1) being its top centre, and negative y
        // offsets go down from there.
        view.m_LevelText = Label(Anchored("Label", column, new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -90f)), "", 56f);
        var track = Anchored("Progress", column, new Vector2(0.5f, 1f), new Vector2(620f, 44f), new Vector2(0f, -160f));
        Face(track, ButtonArt.Flat(ButtonArt.Inset), Track);
        view.m_ImageProgress = Bar(track, ButtonArt.Selected, new Vector2(6f, 6f));
        Face(Anchored("Flag", track, new Vector2(1f, 0.5f), new Vector2(56f, 56f), new Vector2(10f, 0f)), ButtonArt.Disc(Color.White, 64));

        view.m_TextRank = Label(Anchored("Label", column, new Vector2(0f, 1f), new Vector2(360f, 190f), new Vector2(200f, -310f)), "", 150f, ButtonArt.Cash);
        view.m_TextRank.Alignment = TextAlignment.Left;

        var cash = Anchored("Cash", column, new Vector2(1f, 1f), new Vector2(280f, 84f), new Vector2(-170f, -300f));
        Face(cash, ButtonArt.Flat(ButtonArt.Inset), Track);
        Face(Anchored("Coin", cash, new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(40f, 0f)), ButtonArt.Disc(ButtonArt.Cash, 96));
        var amount = Label(Anchored("Label", cash, new Vector2(0.5f, 0.5f), new Vector2(180f, 70f), new Vector2(30f, 0f)), "0", 46f);
        // Sits on the label's own object and writes to that label. Both width limits equal the
        // label's 180, leaving the width no room to vary.
        amount.SceneObject.Attach(new UIFinanceInformation { m_FinanceData = finance, m_FinanceType = FinanceType.Cash, m_AmountText = amount, m_MinWidth = 180f, m_MaxWidth = 180f });

        var gauge = Anchored("Speed", column, new Vector2(0.5f, 0f), new Vector2(340f, 170f), new Vector2(0f, 230f));
        Face(gauge, ButtonArt.Flat(ButtonArt.Inset), Track);
        // Only the number is handed to the view; the unit beneath it is fixed text.
        view.m_TextSpeed = Label(Anchored("Label", gauge, new Vector2(0.5f, 0.5f), new Vector2(300f, 100f), new Vector2(0f, 22f)), "0", 84f);
        Label(Anchored("Label", gauge, new Vector2(0.5f, 0.5f), new Vector2(200f, 44f), new Vector2(0f, -38f)), "KM/H", 32f, Color.FromHex("#BFD0F0"));
        var speedTrack = Anchored("Gauge", gauge, new Vector2(0.5f, 0f), new Vector2(300f, 22f), new Vector2(0f, 18f));
        Face(speedTrack, ButtonArt.Flat(Outline));
        // A bar of its own below the number, separate from the race progress bar at the top.
        view.m_SpeedProgress = Bar(speedTrack, ButtonArt.Go, new Vector2(3f, 3f));

        (view.m_NitroButton, view.m_NitroAdsButton, view.m_NitroText, view.m_NitroBar) =
            BoostButton(column, "NITRO", NitroColour, RaceIcons.Nitro(), $"+{GamePlayView.NitroReward}", new Vector2(0f, 0f), new Vector2(170f, 320f), view.OnClick_Nitro);
        (view.m_ShieldButton, view.m_ShieldAdsButton, view.m_ShieldText, view.m_ShieldBar) =
            BoostButton(column, "SHIELD", ShieldColour, RaceIcons.Shield(), $"+{GamePlayView.ShieldReward}", new Vector2(1f, 0f), new Vector2(-170f, 320f), view.OnClick_Shield);

        // Without this the view would not hear that the screen has become active.
        frame.Listener.onActive += view.OnActive;
        return frame.Root;
    }

    /// <summary>A horizontal fill inside <paramref name="track"/>, inset by <paramref name="inset"/> on each side.</summary>
    private static Image Bar(RectTransform track, Color colour, Vector2 inset)
    {
        var rect = Band("Fill", track, Vector2.Zero, Vector2.One);
        // The band is anchored to the whole track, so its size is given as a difference: an inset
        // of 6 on the 620 by 44 progress track leaves 608 by 32.
        rect.SizeDelta = -inset * 2f;
        var fill = Face(rect, ButtonArt.Flat(colour));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty; the view moves the bar by changing this share between 0 and 1.
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// A round button with its icon, a stock badge, its caption and its time bar underneath; the advertisement look,
    /// with the play mark and the reward, covers the face when the stock is empty.
    /// </summary>
    private static (SceneObject Button, SceneObject AdsButton, TextLabel Stock, Image Bar) BoostButton(RectTransform column, string caption,
        Color colour, Sprite icon, string reward, Vector2 anchor, Vector2 offset, Action onClick)
    {
        // The holder takes the caption as its name and carries everything, including the caption
        // and time bar that stay outside the disc.
        var holder = Anchored(caption, column, anchor, new Vector2(240f, 320f), offset);
        var disc = Anchored("Disc", holder, new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -110f));
        Face(disc, ButtonArt.Disc(colour, 128), raycast: true);
        Face(Rect("Icon", disc, new Vector2(0.5f, 0.5f), new Vector2(120f, 120f)), icon);
        var button = disc.SceneObject.AddComponent<UIButton>();
        var look = disc.SceneObject.AddComponent<CommonButtonAnimation>();
        // The disc is what gets scaled, and its icon, badge and advertisement look with it: 220
        // becomes 198 at 0.9. Caption and time bar hang on the holder and keep their size.
        look.m_Graphic = disc;
        look.m_HighlightScale = new Vector3(0.9f, 0.9f, 1f);
        button.SetAnimation(look);
        // The only listener, for both looks: the advertisement face has no button of its own, so
        // the view's handler has to tell a use of stock from a request for a reward.
        button.onClick.AddListener(onClick);

        var badge = Anchored("Badge", disc, new Vector2(1f, 1f), new Vector2(80f, 80f), new Vector2(-22f, -22f));
        Face(badge, ButtonArt.Disc(ButtonArt.Close, 96));
        var stock = Label(Anchored("Label", badge, new Vector2(0.5f, 0.5f), new Vector2(80f, 70f), default), "", 44f);

        // Added to the disc after the icon and badge, so that it lies over them.
        var ads = Anchored("Ads", disc, new Vector2(0.5f, 0.5f), new Vector2(220f, 220f));
        Face(ads, ButtonArt.Disc(ButtonArt.Advertisement, 128));
        Face(Anchored("Play", ads, new Vector2(0.5f, 0.5f), new Vector2(80f, 80f), new Vector2(8f, 30f)), ButtonArt.PlayIcon());
        Label(Anchored("Label", ads, new Vector2(0.5f, 0.5f), new Vector2(200f, 80f), new Vector2(0f, -45f)), reward, 60f);
        // Hidden until the view turns it on through the returned object.
        ads.SceneObject.SetActive(false);

        Label(Anchored("Label", holder, new Vector2(0.5f, 0f), new Vector2(240f, 56f), new Vector2(0f, 62f)), caption, 38f);
        var track = Anchored("Time", holder, new Vector2(0.5f, 0f), new Vector2(200f, 26f), new Vector2(0f, 20f));
        Face(track, ButtonArt.Flat(ButtonArt.Inset), Track);
        var bar = Bar(track, colour, new Vector2(4f, 4f));
        // The holder is returned as the button, not the disc, so switching it off also removes the
        // caption and time bar.
        return (holder.SceneObject, ads.SceneObject, stock, bar);
    }
}
