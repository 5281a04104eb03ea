using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Core;

/// <summary>
/// Runs work on the main thread at its once-a-frame drain. Advertisement, focus and banner callbacks that may arrive
/// on any thread post here. The queue is the one structure of the framework shared between threads: appends and the
/// drain both hold its lock.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    /// <summary>Name of the object that carries the dispatcher.</summary>
    public const string ObjectName = "MainThreadDispatcher";

    private static readonly RunLocal<MainThreadDispatcher?> m_Instance = new();

    // A thread with no engine of its own (an SDK's callback thread) cannot see the run's instance: it posts to the
    // dispatcher that woke last. A process runs one game at a time; tests that boot a second engine replace it.
    private static volatile MainThreadDispatcher? latestAwake;

    private readonly Queue<Action> m_ExecutionQueue = new();

    /// <summary>The live dispatcher of this run, or of the latest run when asked from a thread without an engine.</summary>
    public static MainThreadDispatcher? Instance => Motovex.Engine.Engine.CurrentOrNull is null ? latestAwake : m_Instance.Value;

    /// <summary>Makes the dispatcher's object, kept across scene loads; called before the first scene loads.</summary>
    public static MainThreadDispatcher Create()
    {
        var existing = m_Instance.Value;
        if (existing is not null)
            return existing;
        var holder = new SceneObject(ObjectName);
        var dispatcher = holder.AddComponent<MainThreadDispatcher>();
        holder.KeepAcrossLoads();
        return dispatcher;
    }

    /// <summary>Queues an action for the next drain; safe from any thread. Work posted with no dispatcher is dropped.</summary>
    public static void RunOnMainThread(Action? action)
    {
        if (action is not null)
            Instance?.Enqueue(action);
    }

    /// <summary>Starts a routine on the dispatcher's object at the next drain.</summary>
    public static void RunOnMainThread(IEnumerator<object?>? routine)
    {
        var dispatcher = Instance;
        if (routine is not null && dispatcher is not null)
            dispatcher.Enqueue(() => dispatcher.StartRoutine(routine));
    }

    /// <summary>
    /// Queues an action and completes when it has run. A throwing action fails the task with its exception, which the
    /// drain then does not log: the awaiting caller owns it.
    /// </summary>
    public static Task RunOnMainThreadAsync(Action action)
    {
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        RunOnMainThread(() =>
        {
            try
            {
                action();
                completion.SetResult();
            }
            catch (Exception exception)
            {
                completion.SetException(exception);
            }
        });
        return completion.Task;
    }

    /// <summary>Queues an action on this dispatcher; safe from any thread.</summary>
    public void Enqueue(Action action)
    {
        lock (m_ExecutionQueue)
            m_ExecutionQueue.Enqueue(action);
    }

    protected override void Awake()
    {
        if (SceneObject.Scene != Engine.Scenes.KeptScene)
            SceneObject.RootObject.KeepAcrossLoads();
        m_Instance.Value = this;
        latestAwake = this;
    }

    protected override void Update() => Drain();

    /// <summary>
    /// Runs everything queued. The lock is held throughout and is re-entrant, so actions that queue more work on the
    /// main thread see it run in this drain, while appends from other threads wait for the next frame's.
    /// </summary>
    internal void Drain()
    {
        lock (m_ExecutionQueue)
        {
            while (m_ExecutionQueue.TryDequeue(out var action))
            {
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (m_Instance.Value == this)
            m_Instance.Value = null;
        if (latestAwake == this)
            latestAwake = null;
        StopAllRoutines();
    }
}
