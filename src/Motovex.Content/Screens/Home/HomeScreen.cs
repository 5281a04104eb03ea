/*
 * Registers the home screen with the asset catalogue and builds its scene tree. Build sets up the
 * root with its canvas, flow listener and manager, then hangs every visible part under one safe
 * rectangle. The listener's events drive the manager, and the sequencer gets the manager and the
 * battle pass widget as its one update step. Finance and play data are loaded once per build and
 * shared by the parts that show them.
 */
using System.Numerics;
using Motovex.Content.Boot;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Screens.Home;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.Audio;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens.Home;

/// <summary>
/// The home screen's template: a see-through screen over the waiting grid with the currencies on top, the level as
/// its title, icon columns down both sides, the garage at the bottom and the start band across the middle.
/// </summary>
public static partial class HomeScreen
{
    public const string Address = "screens/Home";
    /// <summary>
    /// Has to equal what ScreenAddresses.Controller gives for MainMenuController, "flow/" plus the
    /// class name; renaming the class means changing this text too.
    /// </summary>
    public const string ControllerAddress = "flow/MainMenuController";

    public const string HoldLine = "HOLD AND DRAG TO DRIVE";

    /// <summary>Registers the key asset and the template; the flow's configuration adds the key.</summary>
    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterAsset<MainMenuController>(ControllerAddress, controller =>
        {
            controller.includeInBuild = true;
            // The controller reaches the screen only through this address, so it must be the one
            // the template is registered under below.
            controller.m_Reference = new AssetReference(Address);
        });
        // The lambda puts off the loads in Build until the template is built, so the data assets
        // need not be registered before this call.
        catalog.RegisterTemplate(Address, () => Build(catalog));
    }

    public static SceneObject Build(AssetCatalog catalog)
    {
        var root = new SceneObject("MainMenu", withRectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 1f;

        // In a wide window the screen keeps a centred portrait column over the full-width world.
        scaler.MaxAspect = 9f / 16f;
        var group = root.AddComponent<CanvasGroup>();
        // The listener is attached first and completed in steps: its safe view, animation and
        // event handlers are set further down, once the objects they need exist.
        var listener = root.Attach(new CanvasControllerListener
        {
            m_Controller = catalog.Load<MainMenuController>(ControllerAddress),
            m_Canvas = new ScreenCanvas(canvas, scaler),

            // Home is never left by the back key: the player leaves it by starting a race.
            overriderOnKeyBack = true,
        });
        var sequencer = root.AddComponent<MainMenuUIUpdate>();
        var finance = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData);
        var play = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
        var home = root.Attach(new MainMenuManager
        {
            m_GameRemoteData = catalog.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData),
            m_FinanceData = finance,
            m_GamePlayData = play,
            m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData),
            m_CoinBonus = catalog.Load<CoinBonusDataSO>(DataAddresses.CoinBonus),
            m_BGMControl = catalog.Load<BGMAudioControl>(GameAudio.Music),
            cash = [.. catalog.Load<ScreenRewards>(ScreenRewards.Address).FreeCash],
        });
        // The band fills the root. The manager and the listener's SafeView both refer to this one
        // rectangle, so a new part belongs under it, not under the root.
        var safe = Band("Safe", root.Transform, Vector2.Zero, Vector2.One);
        home.m_SafeView = safe.SceneObject;
        listener.m_SafeView = new SafeView(safe);

        // On a safe height of 1920 the band runs from 384 to 1152 units above the bottom, clear of
        // the garage button, whose top is at 275.
        var start = Band("Start", safe, new Vector2(0f, 0.2f), new Vector2(1f, 0.6f));
        var hit = start.SceneObject.AddComponent<Image>();
        // Zero alpha keeps the image unseen, while the band still has a graphic for touches to
        // land on.
        hit.Color = Engine.Graphics.Color.White with { A = 0f };
        // The race starts from onPress and not through Pressable, so this area has neither the
        // click sound nor the squash of the other buttons.
        start.SceneObject.AddComponent<StartRaceArea>().onPress = home.OnClick_StartGame;
        var hand = Anchored("Hand", start, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(-220f, 0f));
        Face(hand, ButtonArt.Disc(Engine.Graphics.Color.White, 96), Engine.Graphics.Color.White with { A = 0.85f });
        Face(Anchored("Finger", hand, new Vector2(0.5f, 0.5f), new Vector2(70f, 70f)), ButtonArt.Disc(ButtonArt.Selected, 64));
        // The target mirrors the hand's starting x of -220, for a sweep centred on the band;
        // change the two together.
        root.Attach(new HandHomeAnimation { m_Rect = hand, m_Target = new Vector2(220f, 0f), m_Duration = 0.9f });
        Label(Anchored("Label", start, new Vector2(0.5f, 0f), new Vector2(1000f, 90f), new Vector2(0f, 90f)), HoldLine, 64f);

        TopBar(safe, finance, home);
        var level = Label(Anchored("Label", safe, new Vector2(0.5f, 1f), new Vector2(900f, 130f), new Vector2(0f, -260f)), "", 96f);
        // The title is created empty, and Bind hands LevelTitle the play data and the label to
        // write to.
        level.SceneObject.AddComponent<LevelTitle>().Bind(play, level);
        var pass = SideColumns(safe, home, catalog, play);
        Button(Anchored("GARAGE", safe, new Vector2(0.5f, 0f), new Vector2(520f, 170f), new Vector2(0f, 190f)), "GARAGE", ButtonArt.Selected, home.OnClick_Garage, 72f);

        listener.m_Animation = root.Attach(new FlowCanvasAnimation { m_ViewGroup = group, isFade = true, m_EaseShow = Ease.OutQuad });
        // Handlers are added after TopBar and SideColumns have filled the manager's fields, so no
        // event reaches it half built.
        listener.onActive += home.OnActive;
        listener.onRootChange += home.OnRootChange;
        listener.onReFocus += home.OnRefocus;
        listener.onClosed += home.OnClosed;
        // The hand animation is looked up when the event fires; if the component is gone, nothing
        // happens.
        listener.onShowAnimationComplete += () => root.GetComponent<HandHomeAnimation>()?.OnShow();
        // The steps are set last because the battle pass widget exists only once SideColumns has
        // returned.
        sequencer.m_UpdateStep = [new HomeUpdateStep { UIInStep = [home, pass] }];
        return root;
    }
}
