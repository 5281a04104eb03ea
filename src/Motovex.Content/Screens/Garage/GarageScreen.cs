using System.Numerics;
using Motovex.Content.Cars;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Screens.Garage;
using Motovex.Screens.Widgets;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.Animation.Feedbacks;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens.Garage;

/// <summary>
/// The garage scene: the showroom in the upper half with the car's name and stat bars, then tabs of bodies, wheels
/// and paints over a scrolling grid of cards, and the upgrade view that takes the lower half's place.
/// </summary>
public static partial class GarageScreen
{
    public const string Address = "screens/Garage";
    public const string ControllerAddress = "flow/GarageController";

    /// <summary>Seconds of the fade in and out of the whole scene.</summary>
    public const float FadeSeconds = 0.333f;

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterAsset<GarageController>(ControllerAddress, controller =>
        {
            controller.includeInBuild = true;
            controller.m_Reference = new AssetReference(Address);
        });
        catalog.RegisterScene(Address, scene => scene.Add(Build(catalog)));
    }

    // Where the showroom's picture stands above the middle of the head: clear of the top stat row.
    private const float ShowroomRise = 432f;

    private const float DesignHeight = ScreenFrame.DesignHeight;

    private const float BackdropBleed = 60f;

    // The share of the design's height that the garage and upgrade views take at the bottom.
    private const float ViewShare = 0.44f;

    public static SceneObject Build(AssetCatalog catalog)
    {
        var root = new SceneObject("Garage", withRectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 1f;

        // In a wide window the screen keeps a centred portrait column over the full-width world.
        scaler.MaxAspect = 9f / 16f;
        // Unseen until its show fades it in: the scene is drawn while it loads, before the open view is chosen.
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var listener = root.Attach(new CanvasControllerListener
        {
            m_Controller = catalog.Load<GarageController>(ControllerAddress),
            m_Canvas = new ScreenCanvas(canvas, scaler),
            overriderOnKeyBack = true,
        });
        var finance = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData);
        var play = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
        var info = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData);
        var database = catalog.Load<VehicleDataBase>(DataAddresses.VehicleDataBase);
        var spoilers = catalog.Load<SpoilerCollectionSO>(DataAddresses.Spoilers);

        // The backdrop's rounded corners lie beyond the window's edges, so the world never shows in its corners.
        var backdrop = Band("Backdrop", root.Transform, Vector2.Zero, Vector2.One);
        (backdrop.OffsetMin, backdrop.OffsetMax) = (new Vector2(-BackdropBleed), new Vector2(BackdropBleed));
        Face(backdrop, ButtonArt.Flat(ButtonArt.Inset), Color.White with { A = 1f });
        // Everything but the backdrop keeps to the safe area and rises above the banner.
        var safe = Band("Safe", root.Transform, Vector2.Zero, Vector2.One);
        listener.m_SafeView = new SafeView(safe);
        // The head, the car on its platform with its name and stat bars, is laid out round the middle of the design's
        // height: a short window or a tall banner never lets the car reach over the bars. It keeps that height at the top
        // of a taller window, where the views below stretch down to the bottom.
        var head = Band("Head", safe, new Vector2(0f, 1f), Vector2.One);
        (head.Pivot, head.SizeDelta) = (new Vector2(0.5f, 1f), new Vector2(0f, DesignHeight));
        var platform = Anchored("Platform", head, new Vector2(0.5f, 0.5f), new Vector2(700f, 170f), new Vector2(0f, ShowroomRise - 46f));
        Face(platform, ButtonArt.Disc(ButtonArt.Selected, 128), ButtonArt.Selected with { A = 0.45f });

        var handle = root.Attach(new GarageViewHandle());
        var showroom = Showroom.Build(head, new Vector2(0.5f, 0.5f), new Vector2(1040f, 440f), spoilers);
        ((RectTransform)showroom.Transform).AnchoredPosition = new Vector2(0f, ShowroomRise);
        handle.garagePreview = showroom;
        var stats = handle.stats;
        // The name stands over the car, placed from the same middle, so a short window cannot slide it onto the roof.
        stats.nameProp = Label(Anchored("Label", head, new Vector2(0.5f, 0.5f), new Vector2(900f, 110f), new Vector2(0f, ShowroomRise + 208f)), "", 72f);
        StatRows(head, stats);
        // The cash to spend, between the top buttons and over the name; bought upgrades and rewards count on it.
        CurrencyPill(head, finance, FinanceType.Cash, new Vector2(0f, ShowroomRise + 330f), 360f);

        var garageView = Band("GarageView", safe, Vector2.Zero, Vector2.One);
        var garage = garageView.SceneObject.Attach(new GarageManager
        {
            m_GamePlayData = play,
            m_GameInfoData = info,
            m_Spoiler = spoilers,
            IconLookup = RewardIcons.For,
        });
        Tabs(garageView, garage);
        garage.vehicleButtons = Grid(garageView, garage, 0, database.vehicleBodyDatas.Select(b => (b.Name, b.bodyName, (Sprite?)null)), finance, info, play);
        garage.wheelButtons = Grid(garageView, garage, 1, database.wheelDatas.Select(w => (w.Name, w.wheelName, (Sprite?)null)), finance, info, play);
        garage.colorButtons = Grid(garageView, garage, 2, database.colorDatas.Select(c => (c.Name, c.nameColor, (Sprite?)ButtonArt.Disc(c.m_ColorGraphicData.color, 96))), finance, info, play);
        garage.spoilerButtons = Grid(garageView, garage, 3, spoilers.spoilerData.Select((s, i) => (SpoilerId(i), s.spoilerName, (Sprite?)null)), finance, info, play);

        var upgradeView = Band("UpgradeView", safe, Vector2.Zero, Vector2.One);
        var upgrade = upgradeView.SceneObject.Attach(new UpgradeManager { m_FinanceData = finance, m_GamePlayData = play });
        var spread = UpgradeRows(upgradeView, upgrade, finance);
        safe.SceneObject.Attach(new TopDesignRoom
        {
            m_DesignHeight = DesignHeight,
            m_Head = head,
            m_Bands = [garageView, upgradeView],
            m_BandShare = ViewShare,
            m_Spread = spread,
        });

        handle.m_Garage = garage;
        handle.m_Upgrade = upgrade;
        Button(Anchored("BACK", safe, new Vector2(0f, 1f), new Vector2(220f, 130f), new Vector2(150f, -150f)), "BACK", ButtonArt.Close, handle.OnKeyBack, 46f);
        handle.upgradeButton = Button(Anchored("UPGRADE", safe, new Vector2(1f, 1f), new Vector2(300f, 130f), new Vector2(-190f, -150f)), "UPGRADE", ButtonArt.Go, handle.ChangeToUpgrade, 46f).SceneObject;

        // The post-race step's way on takes the upgrade button's corner, which that step hides; the hint shows it and
        // leads on by closing the scene, as the back key does.
        var onward = Anchored("Continue", safe, new Vector2(1f, 1f), new Vector2(300f, 130f), new Vector2(-190f, -150f));
        var onwardButton = Button(Anchored("CONTINUE", onward, new Vector2(0.5f, 0.5f), onward.SizeDelta), "CONTINUE", ButtonArt.Go, handle.OnKeyBack, 42f);
        upgrade.m_TapToContinue = onward.SceneObject.Attach(new TapToContinueAnimation { m_TextRect = onwardButton.Transform });

        listener.m_Animation = root.Attach(new GarageAnimation
        {
            m_ViewHandle = handle,
            m_StaticShow = Fade(root, group, 0f, 1f),
            m_StaticHide = Fade(root, group, 1f, 0f),
        });
        listener.onActive += handle.OnActive;
        listener.onKeyBack += handle.OnKeyBack;
        listener.onClosed += handle.OnClosed;
        return root;
    }

    /// <summary>A spoiler card's id, which names its advertisement count and placement.</summary>
    public static string SpoilerId(int index) => $"s_{index}";

    /// <summary>The whole scene fading in or out, the part of the show and hide that both views share.</summary>
    private static SmoothFeedbacks Fade(SceneObject root, CanvasGroup group, float from, float to)
    {
        var fade = root.AddComponent<SmoothFeedbacks>();
        fade.Feedback.Add(new CanvasFadeFeedback { target = group, start = from, end = to, duration = FadeSeconds });
        return fade;
    }

    private static void StatRows(Transform parent, GarageStats stats)
    {
        (TextLabel, Image) Row(string caption, float y)
        {
            var row = Anchored(caption, parent, new Vector2(0.5f, 0.5f), new Vector2(960f, 64f), new Vector2(0f, y));
            var label = Label(Anchored("Label", row, new Vector2(0f, 0.5f), new Vector2(300f, 60f), new Vector2(150f, 0f)), caption, 40f);
            label.Alignment = TextAlignment.Left;
            var track = Anchored("Track", row, new Vector2(0.5f, 0.5f), new Vector2(460f, 36f), new Vector2(90f, 0f));
            Face(track, ButtonArt.Flat(ButtonArt.Panel));
            var fill = Band("Fill", track, Vector2.Zero, Vector2.One);
            var bar = Face(fill, ButtonArt.Flat(ButtonArt.Selected));
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            var value = Label(Anchored("Label", row, new Vector2(1f, 0.5f), new Vector2(150f, 60f), new Vector2(-75f, 0f)), "0", 44f);
            return (value, bar);
        }
        (stats.textMaxSpeedProp, stats.imageFillMaxSpeedProp) = Row("SPEED", 170f);
        (stats.textAccProp, stats.imageFillAccProp) = Row("ACCEL", 100f);
        (stats.textHandlingProp, stats.imageFillHandlingProp) = Row("HANDLING", 30f);
    }
}
