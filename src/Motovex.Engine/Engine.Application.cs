using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Scenes;

namespace Motovex.Engine;

/// <summary>The application around the game: focus, pause, quitting, lending the thread, and the end of the run.</summary>
public sealed partial class Engine
{
    private void Handle(HostEvent e)
    {
        switch (e)
        {
            case FocusChanged focus:
                SetFocus(focus.Focused);
                break;
            case PauseChanged pause:
                SetPaused(pause.Paused);
                break;
            case Hosting.QuitRequested:
                Quit();
                break;
        }
    }

    /// <summary>Tells the components that the application gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        Within(() => Lifecycle.FocusListeners.ForEach(c => Lifecycle.Guard(c, c => c.OnApplicationFocus(focused))));
    }

    /// <summary>Tells the components that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Audio.Paused = paused;
        Within(() => Lifecycle.PauseListeners.ForEach(c => Lifecycle.Guard(c, c => c.OnApplicationPause(paused))));
    }

    /// <summary>Ends the run as a phone would kill the app: focus loss and pause first, so that the game saves.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        SetFocus(false);
        SetPaused(true);
        Within(() => Lifecycle.QuitListeners.ForEach(static c => Lifecycle.Guard(c, static c => c.OnApplicationQuit())));
        QuitRequested = true;
    }

    /// <summary>Runs code as part of this engine's run and gives back its result.</summary>
    public T Within<T>(Func<T> function)
    {
        T result = default!;
        Within(() => { result = function(); });
        return result;
    }

    /// <summary>Runs code as part of this engine's run, from whatever thread owns the engine.</summary>
    public void Within(Action action)
    {
        var previous = current;
        var previousContext = System.Threading.SynchronizationContext.Current;
        current = this;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            action();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
            current = previous;
        }
    }

    public void Dispose()
    {
        Within(() =>
        {
            foreach (var scene in Scenes.Loaded.ToArray())
                _ = Scenes.Unload(scene);
            foreach (var root in Scenes.KeptScene.RootObjects.ToArray())
                Lifecycle.DestroyNow(root);
            Physics.Dispose();
        });
        if (current == this)
            current = null;
        Log.Info("Engine stopped.");
    }

    static Engine()
    {
        TaskScheduler.UnobservedTaskException += (_, args) =>
        {
            Log.Exception(args.Exception.InnerExceptions.Count == 1 ? args.Exception.InnerException! : args.Exception);
            args.SetObserved();
        };
    }
}
