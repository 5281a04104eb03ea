namespace Motovex.Engine.Scenes;

public enum SceneLoadMode
{
    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,

    /// <summary>Unloads every other scene, except the objects kept across loads, when the new one activates.</summary>
    Replace,
}

/// <summary>
/// A scene load in progress. It builds over the next frame, waits at 0.9 while <see cref="AllowActivation"/> is off,
/// then activates, waking its objects, and completes.
/// </summary>
public sealed class SceneLoad
{
    private readonly TaskCompletionSource<Scene> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoad(string address, SceneLoadMode mode, bool allowActivation)
    {
        Address = address;
        Mode = mode;
        AllowActivation = allowActivation;
    }

    public string Address { get; }

    public SceneLoadMode Mode { get; }

    /// <summary>Whether the load may activate once built; a loader holds it back to finish its own work first.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>0 when asked for, 0.9 when built and waiting for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public Scene? Scene { get; internal set; }

    /// <summary>Why the load failed, or null.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Resolves with the scene when it activates, or faults when the load fails.</summary>
    public Task<Scene> Task => completion.Task;

    /// <summary>Raised once, when the load has activated or failed.</summary>
    public event Action<SceneLoad>? Completed;

    internal bool Built { get; set; }

    internal void Succeed()
    {
        Progress = 1f;
        IsDone = true;
        completion.TrySetResult(Scene!);
        Completed?.Invoke(this);
    }

    internal void Fail(Exception error)
    {
        Error = error;
        IsDone = true;
        completion.TrySetException(error);
        // Read here so a failure that nobody awaits is not reported again as unobserved.
        _ = completion.Task.Exception;
        Completed?.Invoke(this);
    }
}
