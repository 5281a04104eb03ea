using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine;
using Motovex.Engine.Hosting;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Services.Ads;
using Motovex.Services.StandIns;

namespace Motovex.Services.Tests.Ads;

using Engine = Motovex.Engine.Engine;

/// <summary>
/// A run with the advertisement object on the headless host: the real facade and fallback manager over the two
/// stand-in services, remote values and counters of the test's choosing, and every tracking call recorded.
/// </summary>
public sealed class AdsGame : IDisposable
{
    public AdsGame(int interval = 30, int fullAdsEnable = 1, Action<StandInMediation, StandInAdNetwork>? configure = null)
    {
        Host = new HeadlessHost();
        Engine = new Engine(Host, new EngineOptions { PreferencesInMemory = true });
        Driver = new HeadlessDriver(Engine, Host);
        MainThreadId = Environment.CurrentManagedThreadId;
        configure?.Invoke(Mediation, Network);
        Engine.Within(() =>
        {
            MainThreadDispatcher.Create();
            Remote = GameAsset.Create<GameRemoteDataSO>("GameRemoteData", remote =>
                remote.m_Data = new RemoteData { fullads_enable = fullAdsEnable, interstitialAds_Interval = interval });
            Info = GameAsset.Create<GameInfoDataSO>("GameInfoData", info => info.m_Data = new GameInfoData { Session = 1, DayActive = 1 });
            var holder = Engine.Scenes.ActiveScene.CreateRoot("Ads");
            holder.Attach(new NetworkSync { Network = Network });
            Ads = AdsServices.AddTo(holder, new AdsWiring(Remote, Info, new AdsSettings(), Mediation, Network, Tracking));
        });
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public int MainThreadId { get; }

    public StandInMediation Mediation { get; } = new();

    public StandInAdNetwork Network { get; } = new();

    public RecordingTracking Tracking { get; } = new();

    public GameRemoteDataSO Remote { get; private set; } = null!;

    public GameInfoDataSO Info { get; private set; } = null!;

    public AdsManager Ads { get; private set; } = null!;

    public AdsManagerAdmob Admob => Within(() => AdsManagerAdmob.Instance);

    public HouseCard? Card => Within(() => HouseCard.Showing);

    /// <summary>Lets both services start and load everything they can.</summary>
    public AdsGame Loaded()
    {
        Seconds(4);
        return this;
    }

    public AdsGame Seconds(double seconds)
    {
        Driver.Seconds(seconds);
        return this;
    }

    /// <summary>Runs frames until the condition holds; fails the test when it does not within the limit.</summary>
    public AdsGame Until(Func<bool> condition, double limitSeconds = 10, string what = "the condition")
    {
        Assert.True(Driver.RunUntil(condition, limitSeconds), $"Waited {limitSeconds} s in vain for {what}.");
        return this;
    }

    public AdsGame UntilCard() => Until(() => HouseCard.Showing is not null, what: "a house card");

    /// <summary>Taps the card's close button where it is drawn, once it may be closed.</summary>
    public AdsGame TapClose()
    {
        var card = Card ?? throw new InvalidOperationException("No card is showing.");
        Until(() => card.CanClose, what: "the close button");
        var corners = Within(() => card.View.CloseButton.GetComponent<Motovex.Engine.UI.Image>()!.RectTransform.GetWorldCorners());
        var centre = (corners[0] + corners[2]) / 2f;
        Driver.Tap(new Vector2(centre.X, centre.Y));
        Assert.Null(Card);
        return this;
    }

    /// <summary>Lets the callbacks of a close reach the main loop and their delayed work run.</summary>
    public AdsGame Settle() => Seconds(1);

    public void Do(Action action) => Engine.Within(action);

    public T Within<T>(Func<T> function) => Engine.Within(function);

    public void StartGame() => Do(() => GameManager.IsStartGame = true);

    /// <summary>Ends each frame once the network's thread has delivered what the frame handed it: one frame of latency, always.</summary>
    private sealed class NetworkSync : Component
    {
        public required StandInAdNetwork Network;

        protected override void LateUpdate()
        {
            // A safety net only: the thread delivers in far less on any machine, and a frame stepped past it would race it.
            if (!Network.WaitUntilDelivered(TimeSpan.FromMinutes(1)))
                throw new TimeoutException("The ad network's thread delivered nothing for a minute.");
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
    }
}
