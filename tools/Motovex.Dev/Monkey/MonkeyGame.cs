using System.Numerics;
using Motovex.Content;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Desktop.Launch;
using Motovex.DevTools.Entry;
using Motovex.Engine;
using Motovex.Engine.Hosting;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Screens.Garage;
using Motovex.Screens.Gift;
using Motovex.Screens.Settings;
using Motovex.Services.Ads;
using Motovex.Services.StandIns;

namespace Motovex.Dev.Monkey;

/// <summary>
/// One start of the whole game on the headless host, from the bootstrap scene, with the settings that ship beside the
/// game, on a data folder that outlives it. Frames are stepped so that the ad network's thread has answered before the
/// next one, and the screens on show are read from the flow.
/// </summary>
public sealed class MonkeyGame : IDisposable
{
    /// <summary>The garage view's tabs in their order, as the monkey names them.</summary>
    public static readonly string[] GarageTabs = ["Cars", "Wheels", "Paint", "Spoilers"];

    private static readonly GameSettings settings = GameSettings.Load(GameRunner.DefaultSettingsFile, null);

    public MonkeyGame(string folder, DateTime startUtc, int seed, (int Width, int Height) size)
    {
        Host = new HeadlessHost(size.Width, size.Height, dataFolder: folder) { StartUtc = startUtc };
        Engine = new Engine.Engine(Host, new EngineOptions { Seed = seed });
        Driver = new HeadlessDriver(Engine, Host);
        Engine.Within(() =>
        {
            settings.Services.Apply();
            DeveloperMode.developerAccessCode = settings.DeveloperAccessCode;
        });
        MotovexGame.Start(Engine);
    }

    public HeadlessHost Host { get; }

    public Engine.Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    /// <summary>Boot loading has completed and the saved data is in play.</summary>
    public bool Booted => Engine.Within(() => GameManager.LoadDataCompleted && Flow is not null);

    public FinanceDataSO Finance => Engine.Within(() => Engine.Assets.Load<FinanceDataSO>(DataAddresses.FinanceData));

    public PlayerDataSO Player => Engine.Within(() => Engine.Assets.Load<PlayerDataSO>(DataAddresses.PlayerData));

    public GameInfoDataSO Info => Engine.Within(() => Engine.Assets.Load<GameInfoDataSO>(DataAddresses.GameInfoData));

    public GamePlayDataSO Play => Engine.Within(() => Engine.Assets.Load<GamePlayDataSO>(DataAddresses.GamePlayData));

    public GamePlayManager? Manager => Engine.Within(() => Engine.Scenes.FindFirst<GamePlayManager>());

    private FlowController? Flow => Engine.Scenes.FindFirst<FlowController>();

    /// <summary>The controller of the top screen, or null.</summary>
    public CanvasControllerSO? Top => Engine.Within(() => Flow?.GetHightestCanvas());

    public bool AtHome => Top is MainMenuController && HouseCard.Showing is null;

    /// <summary>The in-race display is up and the player has not finished yet.</summary>
    public bool Racing => Top is UIInGameController && Manager is { isPlayerCompleted: false } && Engine.Within(() => HouseCard.Showing) is null;

    /// <summary>The player's name is being edited in the settings.</summary>
    public bool Typing => Engine.Within(() => Engine.Scenes.FindFirst<PopupSettingManager>() is { IsActiveAndEnabled: true, m_InputField.IsFocused: true });

    /// <summary>Seconds of this start spent switched away, which the game's clock counts and the monkey does not.</summary>
    public double AwaySeconds { get; private set; }

    /// <summary>Seconds of this start that the game was played.</summary>
    public double PlayedSeconds => Host.Seconds - AwaySeconds;

    /// <summary>
    /// The names of what the player sees: every open screen by its controller's name, a full gift's offer, the garage's
    /// tab or other view,
    /// the name being typed in the settings, an advertisement on screen by its kind, and the developer code window.
    /// </summary>
    public IEnumerable<string> Screens() => Engine.Within(() =>
    {
        var names = new List<string>();
        foreach (var canvas in Flow?.CurrentCanvas ?? [])
        {
            var name = canvas.GetType().Name;
            names.Add(name.EndsWith("Controller", StringComparison.Ordinal) ? name[..^"Controller".Length] : name);
        }
        if (Engine.Scenes.FindFirst<GiftItemManager>() is { IsActiveAndEnabled: true, Offered: not null })
            names.Add("PopupGift.Offer");
        if (Engine.Scenes.FindFirst<GarageViewHandle>() is { IsActiveAndEnabled: true } garage)
        {
            if (garage.viewType != GarageViewType.Garage)
                names.Add(garage.viewType.ToString());
            else if (garage.m_Garage is { } view && Array.FindIndex(view.tabObjects, tab => tab.ActiveSelf) is var tab and >= 0)
                names.Add($"Garage.{GarageTabs[Math.Min(tab, GarageTabs.Length - 1)]}");
        }
        if (Typing)
            names.Add("NameEntry");
        if (HouseCard.Showing is { } card)
            names.Add($"Advertisement.{card.Kind}");
        if (Engine.Scenes.FindFirst<BecomeDeveloperGUI>() is { IsActiveAndEnabled: true })
            names.Add("DeveloperCode");
        return names;
    });

    /// <summary>What the race controller and the advertisements are waiting on, for a stranding's report.</summary>
    public string Waiting() => Engine.Within(() =>
    {
        var ads = Engine.Scenes.FindFirst<AdsManager>();
        var admob = Engine.Scenes.FindFirst<AdsManagerAdmob>();
        return $"post-race step {Manager?.m_CurrentLevelCompletedStep}, level loading {Manager?.m_IsLoadingLevel}, advertisement showing {ads?.isAdsShowing}, fallback pending {admob?.IsFullScreenPending}, flow loading {Flow?.IsLoading}, locked {Flow?.IsLock}";
    });

    /// <summary>
    /// Where the developer code window's enter button is drawn, in surface pixels, while the window is open: the
    /// window lays out a gap, the code field, a gap and the button down its height.
    /// </summary>
    public Vector2? DeveloperCodeButton() => Engine.Within(() =>
    {
        if (Engine.Scenes.FindFirst<BecomeDeveloperGUI>() is not { IsActiveAndEnabled: true } window)
            return (Vector2?)null;
        var rect = window.m_WindowRect;
        return new Vector2(rect.X + rect.Width / 2f, Host.SurfaceSize.Height - (rect.Y + 0.78f * rect.Height));
    });

    /// <summary>
    /// Sets how the stand-in advertisement services serve this start: each format fills, has no fill, fails to show
    /// or loads slowly, as <paramref name="chance"/> picks.
    /// </summary>
    public void ServeAdvertisements(Random chance) => Engine.Within(() =>
    {
        var mediation = Engine.Scenes.FindFirst<AdsManager>()?.m_Mediation as StandInMediation;
        var network = Network;
        foreach (var fill in (StandInFill?[])[mediation?.Interstitial, mediation?.Rewarded, mediation?.Banner, network?.Interstitial, network?.Rewarded, network?.AppOpen])
        {
            if (fill is null)
                continue;
            var pick = chance.NextDouble();
            fill.NoFill = pick < 0.15;
            fill.FailToShow = pick is >= 0.15 and < 0.3;
            fill.LoadSeconds = pick is >= 0.3 and < 0.4 ? 12f : 1.5f;
        }
    });

    private StandInAdNetwork? Network => Engine.Scenes.FindFirst<AdsManagerAdmob>()?.m_Network as StandInAdNetwork;

    /// <summary>Runs frames, each one after the ad network's thread has delivered what it was handed.</summary>
    public void Frames(int count)
    {
        var network = Engine.Within(() => Network);
        for (var i = 0; i < count && !Engine.QuitRequested; i++)
        {
            Engine.RunFrame();
            network?.WaitUntilDelivered(TimeSpan.FromSeconds(1));
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * Math.Max(1, Engine.TargetFrameRate)));

    /// <summary>Runs frames until the condition holds or the time is up; whether it holds.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds)
    {
        var frames = (int)Math.Ceiling(limitSeconds * Math.Max(1, Engine.TargetFrameRate));
        for (var i = 0; i < frames && !Engine.QuitRequested; i++)
        {
            if (condition())
                return true;
            Frames(1);
        }
        return condition();
    }

    /// <summary>
    /// The window loses focus and gets it back, as when the player switches away: the game saves. A minimised window
    /// is paused as well; one only left for another window goes on being stepped meanwhile.
    /// </summary>
    public void LoseFocus(double awaySeconds, bool minimised)
    {
        Host.Send(new FocusChanged(false));
        if (minimised)
            Host.Send(new PauseChanged(true));
        Frames(2);
        if (minimised)
        {
            Host.Advance(awaySeconds);
            AwaySeconds += awaySeconds;
            Host.Send(new PauseChanged(false));
        }
        else
        {
            Seconds(Math.Min(awaySeconds, 20));
        }
        Host.Send(new FocusChanged(true));
        Frames(2);
    }

    /// <summary>Ends the run as closing the window does: focus goes and the game saves, then it quits.</summary>
    public void Close()
    {
        Host.Send(new QuitRequested());
        Engine.RunFrame();
    }

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
    }
}
