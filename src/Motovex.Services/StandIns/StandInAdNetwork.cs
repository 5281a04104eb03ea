using System.Collections.Concurrent;
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;
using Motovex.Services.Ads;

namespace Motovex.Services.StandIns;

/// <summary>
/// The fallback ad network on a machine without one. Loads answer after a short delay of real time; every callback is
/// delivered on the network's own thread, and <see cref="ExecuteInUpdate"/> hands work back to the main loop, as the
/// real network's executor does. Nothing leaves the machine.
/// </summary>
public sealed class StandInAdNetwork : IAdNetwork, IDisposable
{
    private readonly BlockingCollection<Action> callbacks = [];
    private readonly Thread thread;
    private MainThreadDispatcher? dispatcher;
    private int undelivered;

    public StandInAdNetwork()
    {
        thread = new Thread(Deliver) { IsBackground = true, Name = "Ad network callbacks" };
    }

    /// <summary>Real seconds the network takes to start.</summary>
    public float InitializeSeconds { get; set; } = 0.3f;

    public StandInFill Interstitial { get; } = new();

    public StandInFill Rewarded { get; } = new();

    public StandInFill AppOpen { get; } = new();

    public StandInFill Banner { get; } = new();

    /// <summary>The thread every callback arrives on.</summary>
    public int CallbackThreadId => thread.ManagedThreadId;

    /// <summary>Loads asked for, with the real time of each; tests read the retry schedule from it.</summary>
    public List<(NetworkAdKind Kind, double RealSeconds)> LoadRequests { get; } = [];

    public void Initialize(Action onInitialized)
    {
        // Work handed back goes to this run's main loop, whichever run last woke a dispatcher.
        dispatcher = MainThreadDispatcher.Instance;
        if (dispatcher is null)
            Log.Warning("The ad network found no main-thread dispatcher: its callbacks will not reach the game.");
        if (!thread.IsAlive)
            thread.Start();
        After(InitializeSeconds, () => Post(onInitialized));
    }

    public void ExecuteInUpdate(Action action) => dispatcher?.Enqueue(action);

    public INetworkAd Load(NetworkAdKind kind, string adUnitId, Action<INetworkAd, string?> onLoaded)
    {
        var fill = Fill(kind);
        var ad = new StandInNetworkAd(this, kind, adUnitId, fill);
        LoadRequests.Add((kind, Now));
        After(fill.LoadSeconds, () =>
        {
            if (ad.IsDestroyed)
                return;
            if (fill.NoFill)
            {
                Post(() => onLoaded(ad, "No fill."));
                return;
            }
            ad.IsLoaded = true;
            Post(() => onLoaded(ad, null));
        });
        return ad;
    }

    /// <summary>Hands a callback to the network's thread.</summary>
    internal void Post(Action callback)
    {
        if (callbacks.IsAddingCompleted)
            return;
        Interlocked.Increment(ref undelivered);
        callbacks.Add(callback);
    }

    /// <summary>
    /// Waits until every callback handed to the network's thread has been delivered, so that a tool or a test can
    /// step frames without racing that thread. Never call it from work the main loop drains: a handler may be
    /// waiting to queue work there.
    /// </summary>
    public bool WaitUntilDelivered(TimeSpan timeout) =>
        SpinWait.SpinUntil(() => Volatile.Read(ref undelivered) == 0 || !thread.IsAlive, timeout);

    private StandInFill Fill(NetworkAdKind kind) => kind switch
    {
        NetworkAdKind.Interstitial => Interstitial,
        NetworkAdKind.Rewarded => Rewarded,
        NetworkAdKind.AppOpen => AppOpen,
        _ => Banner,
    };

    private void Deliver()
    {
        foreach (var callback in callbacks.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            finally
            {
                Interlocked.Decrement(ref undelivered);
            }
        }
    }

    private static double Now => Motovex.Engine.Engine.Current.Time.RealtimeSinceStartup;

    private static void After(float seconds, Action action) =>
        Motovex.Engine.Engine.Current.Routines.Delay(seconds, action, unscaled: true);

    public void Dispose()
    {
        callbacks.CompleteAdding();
        if (thread.IsAlive)
            thread.Join(TimeSpan.FromSeconds(1));
    }
}
