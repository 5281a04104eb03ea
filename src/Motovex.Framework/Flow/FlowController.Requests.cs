/*
 * Queues requests to open something and serves them one at a time. AddLoadHandle refuses or
 * enqueues, ServeNextWaiting starts the oldest when nothing is running, and Serve raises the
 * overlay, dispatches by the request's flags and always finishes in End. The m_IsLoading flag is
 * the gate between requests, and m_OnLoadCompleted remembers which overlay the running one must
 * take down. Report lets just the first result through to the caller, so End can send null without
 * checking what happened before.
 */
using Motovex.Engine.Diagnostics;

namespace Motovex.Framework.Flow;

public sealed partial class FlowController
{
    /// <summary>
    /// A class name that is not registered gives a null controller, which the overload below logs
    /// and answers with null.
    /// </summary>
    public void AddLoadHandle(string typeName, bool isLoad, bool isScene, object? data, LoadingType loadingType, OnLoadResult? onLoadResult,
        bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene) =>
        AddLoadHandle(m_Config.GetController(typeName), isLoad, isScene, data, loadingType, onLoadResult, saveControllerWithoutCanvas,
            resourceUnload, activeScene);

    /// <summary>
    /// Starts a request and returns at once. The caller hears exactly once through <paramref name="onLoadResult"/>:
    /// the opened root object or scene, or null when the request is refused or fails in any way.
    /// </summary>
    public void AddLoadHandle(ControllerSO? controller, bool isLoad, bool isScene, object? data, LoadingType loadingType,
        OnLoadResult? onLoadResult, bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene)
    {
        // Checked on entry and not again in ServeNextWaiting, so requests queued before the lock
        // are still served.
        if (m_IsLock)
        {
            Answer(onLoadResult, null);
            Log.Warning("Flow is lock");
            return;
        }
        if (controller is null)
        {
            Log.Error("Controller not exist");
            Answer(onLoadResult, null);
            return;
        }
        waiting.Enqueue(new PendingRequest(controller, isLoad, isScene, data, loadingType, onLoadResult, saveControllerWithoutCanvas,
            resourceUnload, activeScene));
        // When the flow is idle the request starts inside this call, and one that fails without
        // waiting is answered before the call returns.
        ServeNextWaiting();
    }

    /// <summary>
    /// Called for each new request and on each Update. End does not call it, so after a request
    /// ends the next one starts with whichever of these comes first.
    /// </summary>
    private void ServeNextWaiting()
    {
        if (m_IsLoading || waiting.Count == 0)
            return;
        // Set before Serve is called: Serve may run to its end without waiting and clear the flag,
        // and setting it afterwards would block the queue for good.
        m_IsLoading = true;
        _ = Serve(waiting.Dequeue());
    }

    // Whatever a step throws, the request ends: its caller hears null, its overlay goes off and the next one runs.
    private async Task Serve(PendingRequest request)
    {
        try
        {
            await RaiseOverlay(request);
            await Dispatch(request);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            End(request);
        }
    }

    private Task RaiseOverlay(PendingRequest request)
    {
        // A request with a key gets no overlay, whatever loading type it names.
        var overlay = request.ActiveScene is null ? request.LoadingType : LoadingType.NONE;
        switch (overlay)
        {
            case LoadingType.NONE:
                return Task.CompletedTask;
            case LoadingType.FADE:
                m_OnLoadCompleted = fadeOff;
                // With nobody drawing the fade there is no cover to wait for.
                if (m_LoadingFadeChannel.LoadingOn is null)
                    return Task.CompletedTask;
                // The load starts once the fade reports that it covers the screen, and not inside
                // the fade's own callback. A repeated report does no harm.
                var opaque = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                m_LoadingFadeChannel.On(() => opaque.TrySetResult());
                return opaque.Task;
            case LoadingType.IMAGE:
                m_LoadingImageChannel.SimpleOn();
                m_OnLoadCompleted = imageOff;
                return Task.CompletedTask;
            // Every loading type not named above gets the transparent overlay, which, like the
            // image, is not waited for.
            default:
                m_LoadingTransparentChannel.SimpleOn();
                m_OnLoadCompleted = transparentOff;
                return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Load with scene replaces what is open, scene alone adds to it, and neither flag opens a
    /// template, which needs a canvas controller. Load without scene is an error. The refused cases
    /// return normally, and End then answers the caller with null.
    /// </summary>
    private Task Dispatch(PendingRequest request)
    {
        if (request.IsLoad && request.IsScene)
            return ReplacingLoad(request);
        if (request.IsLoad)
        {
            Log.Error("Loading error");
            return Task.CompletedTask;
        }
        if (request.IsScene)
            return OpenScene(request);
        if (request.Controller is not CanvasControllerSO)
        {
            Log.Error($"{request.Controller.Name} has no canvas and cannot open as a template.");
            return Task.CompletedTask;
        }
        return OpenTemplate(request);
    }

    private void End(PendingRequest request)
    {
        if (request.Ended)
            return;
        request.Ended = true;
        // Does nothing when a result was already reported. It comes before the flag is cleared, so
        // a request made from inside the callback is queued and does not start in the middle of
        // this one's ending.
        Report(request, null);
        m_IsLoading = false;
        // Emptied before the overlay goes off: the flow is already free, so a request started from
        // that call may set its own step, which must not be wiped.
        var overlayOff = m_OnLoadCompleted;
        m_OnLoadCompleted = null;
        overlayOff?.Invoke();
    }

    private static void Report(PendingRequest request, object? result)
    {
        if (request.Reported)
            return;
        // Marked before the callback runs, so nothing the callback sets off can report a second
        // time.
        request.Reported = true;
        Answer(request.OnLoadResult, result);
    }

    /// <summary>
    /// An exception from the caller's code is logged and goes no further, so it cannot keep a
    /// screen from being registered or a request from ending.
    /// </summary>
    private static void Answer(OnLoadResult? onLoadResult, object? result)
    {
        try
        {
            onLoadResult?.Invoke(result);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
