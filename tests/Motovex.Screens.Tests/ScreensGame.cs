using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Race.Session;
using Motovex.Race.Session.Headless;

namespace Motovex.Screens.Tests;

/// <summary>
/// The real gameplay scene headless at a chosen level, with the player's data booted from the shipped tables, a
/// scaled 540x960 canvas for the screens under test and a record of the toasts and advertisement requests.
/// </summary>
public sealed class ScreensGame : IDisposable
{
    private const string ToastPrefix = "Toast: ";

    /// <summary>The log is shared by every run in the process; only this run's thread is heard.</summary>
    private readonly int thread = Environment.CurrentManagedThreadId;

    public ScreensGame(int level = 1)
    {
        Log.MessageLogged += Hear;
        Game = new RaceGame(ContentFolder, seed: 1, level, _ => SessionServices.Current = Ads);
        Within(() =>
        {
            MainThreadDispatcher.Create();
            var root = Game.Engine.Scenes.ActiveScene.CreateRoot("Screens", withRectTransform: true);
            root.AddComponent<Canvas>().SortingOrder = 10;
            root.AddComponent<CanvasScaler>();
            Root = (RectTransform)root.Transform;
        });
        Game.Driver.Frames(1);
    }

    public static string ContentFolder { get; } = FindContent();

    public RaceGame Game { get; }

    public Motovex.Engine.Engine Engine => Game.Engine;

    public FakeAds Ads { get; } = new();

    public RectTransform Root { get; private set; } = null!;

    public List<string> Toasts { get; } = [];

    public FinanceDataSO Finance => Game.Finance;

    public GamePlayDataSO Play => Game.Play;

    public Motovex.Race.Session.GamePlayManager Manager() => Game.Manager;

    public GameInfoDataSO Info => Within(() => Game.Engine.Assets.Load<GameInfoDataSO>(DataAddresses.GameInfoData));

    public int Cash
    {
        get => Within(() => Finance.GetFinanceElement(FinanceType.Cash)!.Value.Value);
        set => Within(() => Finance.GetFinanceElement(FinanceType.Cash)!.Value = new Motovex.Data.Persistence.SafeInt(value));
    }

    public T Within<T>(Func<T> action) => Game.Engine.Within(action);

    public void Within(Action action) => Game.Engine.Within(action);

    /// <summary>Taps the centre of a rectangle on the canvas, at the surface pixel where it is drawn.</summary>
    public void Tap(RectTransform rect)
    {
        var point = Within(() => RectTransformUtility.ScreenRect(rect).Center);
        Game.Driver.Tap(point).Frames(2);
    }

    public void Dispose()
    {
        Log.MessageLogged -= Hear;
        Game.Dispose();
    }

    private void Hear(LogMessage message)
    {
        if (Environment.CurrentManagedThreadId == thread && message.Text.StartsWith(ToastPrefix, StringComparison.Ordinal))
            Toasts.Add(message.Text[ToastPrefix.Length..]);
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "tables")))
                return content;
        }
        throw new DirectoryNotFoundException("No content folder above the test binaries.");
    }
}
