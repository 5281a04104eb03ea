using System.Numerics;
using Motovex.Content;
using Motovex.Content.Boot;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Screens.Tests;

using Engine = Motovex.Engine.Engine;

/// <summary>
/// The whole game booted on the headless host into the gameplay scene, with advertisements that wait until the test
/// finishes them. Screens are opened through the flow and their buttons tapped where they are drawn.
/// </summary>
public sealed class ScreenGame : IDisposable
{
    private const double BootLimitSeconds = 10;
    private readonly string folder = Directory.CreateTempSubdirectory("motovex-screens-").FullName;
    private readonly List<string> errors = [];

    /// <summary>The log is shared by every run in the process; only this run's thread is heard.</summary>
    private readonly int thread = Environment.CurrentManagedThreadId;

    public ScreenGame(int width = 540, int height = 960)
    {
        Log.MessageLogged += Listen;
        Host = new HeadlessHost(width, height, dataFolder: folder) { StartUtc = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc) };
        Engine = new Engine(Host);
        Driver = new HeadlessDriver(Engine, Host);
        // No start advertisement between the boot and the home screen: the tests' own advertisements are pending ones.
        var remote = Path.Combine(folder, "remote-config.json");
        File.WriteAllText(remote, "{\"fullads_enable\": 0}");
        Engine.Within(() => Motovex.Services.Analytics.GameServices.RemoteConfigSource = remote);
        MotovexGame.Start(Engine);
        Assert.True(Driver.RunUntil(() => Engine.Scenes.ActiveScene.Name == GamePlayScene.Address && Within(() => GameManager.LoadDataCompleted), BootLimitSeconds));
        Driver.Seconds(1);
        Within(() => Motovex.Race.Session.SessionServices.Current = Ads);
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public PendingAds Ads { get; } = new();

    public IReadOnlyList<string> Errors => errors;

    public GameInfoData Info => Within(() => Engine.Assets.Load<GameInfoDataSO>(DataAddresses.GameInfoData).Data);

    public GamePlayDataSO Play => Within(() => Engine.Assets.Load<GamePlayDataSO>(DataAddresses.GamePlayData));

    public Motovex.Data.Model.Player.ItemBattlePass Pass => Within(() => Play.Data.BattlePassData!.batlePass!);

    public int Cash => Within(() => Engine.Assets.Load<FinanceDataSO>(DataAddresses.FinanceData).m_Data.Cash!.Value.Value);

    public T Within<T>(Func<T> function) => Engine.Within(function);

    public void Within(Action action) => Engine.Within(action);

    public ScreenGame Open<T>(object? data = null) where T : ControllerSO
    {
        Within(() => FLOW.EVENT!.Prefab<T>().WithData(data).Add());
        Driver.Seconds(1);
        return this;
    }

    public bool IsOpen<T>() where T : CanvasControllerSO =>
        Within(() => Engine.Scenes.FindAll<CanvasControllerListener>().Any(listener => listener.IsActiveAndEnabled && listener.Controller is T));

    public int OpenCount<T>() where T : CanvasControllerSO =>
        Within(() => Engine.Scenes.FindAll<CanvasControllerListener>().Count(listener => listener.IsActiveAndEnabled && listener.Controller is T));

    /// <summary>Taps the first visible object of that name, at the centre of where it is drawn.</summary>
    public ScreenGame Tap(string name, int which = 0)
    {
        Driver.Tap(Where(name, which));
        return this;
    }

    public Vector2 Where(string name, int which = 0) => Within(() =>
    {
        var found = Visible(name).ElementAtOrDefault(which) ?? throw new InvalidOperationException($"nothing visible is called {name}");
        return RectTransformUtility.ScreenRect((RectTransform)found.Transform).Center;
    });

    public int Count(string name) => Within(() => Visible(name).Count());

    /// <summary>Which of the visible objects called "Label" shows text starting with <paramref name="start"/>.</summary>
    public int IndexOfLabel(string start) => Within(() => Visible("Label").ToList()
        .FindIndex(found => found.GetComponent<TextLabel>()?.Text.StartsWith(start, StringComparison.Ordinal) == true));

    public bool Shows(string name) => Within(() => Visible(name).Any());

    public string TextOf(string name) => Within(() =>
        Visible(name).Select(found => found.GetComponentInChildren<TextLabel>()?.Text).First() ?? "");

    /// <summary>Every visible label's text, one a line.</summary>
    public string Texts => Within(() => string.Join("\n", Engine.Scenes.FindAll<TextLabel>()
        .Where(label => label.SceneObject.ActiveInHierarchy).Select(label => label.Text)));

    public ScreenGame Back()
    {
        Driver.Back();
        Driver.Seconds(1);
        return this;
    }

    /// <summary>Moves the device clock on, as a player who comes back later would find it.</summary>
    public void MoveClock(double seconds)
    {
        Host.ClockOffsetSeconds = seconds;
        Within(TimeExtensions.Capture);
    }

    public ScreenGame Seconds(double seconds)
    {
        Driver.Seconds(seconds);
        return this;
    }

    private IEnumerable<SceneObject> Visible(string name) =>
        Engine.Scenes.FindAll<RectTransform>().Select(rect => rect.SceneObject).Where(found => found.Name == name && found.ActiveInHierarchy);

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
        Log.MessageLogged -= Listen;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a finished run is left to the system's cleaning.
        }
    }

    private void Listen(LogMessage message)
    {
        if (message.Level >= LogLevel.Error && Environment.CurrentManagedThreadId == thread)
            errors.Add($"{message.Text}\n{message.StackTrace}");
    }
}

/// <summary>Advertisements that stay on screen until the test ends them: completed, or closed without a reward.</summary>
public sealed class PendingAds : Motovex.Race.Session.ISessionServices
{
    private readonly List<(Action Done, string Position, bool Rewarded)> pending = [];

    public bool HoldInterstitials { get; set; }

    public IReadOnlyList<string> Requested => requested;

    private readonly List<string> requested = [];

    public int Pending => pending.Count;

    public void ShowAdUnit(Action actionDone, string position, bool ignoreAdsInterval)
    {
        requested.Add(position);
        if (HoldInterstitials)
            pending.Add((actionDone, position, false));
        else
            actionDone();
    }

    public void ShowRewardVideo(Action actionDone, string position)
    {
        requested.Add(position);
        pending.Add((actionDone, position, true));
    }

    /// <summary>Every advertisement on screen is watched to its end, in the order it was asked for.</summary>
    public void CompleteAll()
    {
        var done = pending.ToArray();
        pending.Clear();
        foreach (var ad in done)
            ad.Done();
    }

    /// <summary>Every rewarded advertisement is closed early: no reward.</summary>
    public void SkipAll() => pending.RemoveAll(ad => ad.Rewarded);

    public void ShowAdUnit_StartAds(Action completion, string placement) => completion();

    public void TrackStart(int level)
    {
    }

    public void TrackFinish(int level)
    {
    }

    public void SetUserPropertyLevel(int level)
    {
    }

    public void TrackMilestone(int level)
    {
    }
}
