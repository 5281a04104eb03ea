/*
 * Loads a scene additively and registers the unit it carries. Without a key, OpenScene waits for
 * the load and goes straight to Complete; with one, the scene is held before activation and handed
 * to the key, whose completion step leads to Complete through CompleteHeld. Complete reports the
 * scene, records it in openScenes and registers the unit, in that order. Where no scene results,
 * these methods just return and the end of the request answers null.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

public sealed partial class FlowController
{
    private async Task OpenScene(PendingRequest request)
    {
        var controller = request.Controller;
        if (HoldsLoadedScene(controller.Reference))
        {
            if (!m_Config.UseSameController)
            {
                Log.Warning("Scene already exists, to open multiple times please adjust in config file");
                return;
            }
            controller = controller.Clone();
            // The request must carry the copy from here on: Complete files the scene under the
            // controller's reference, and the original's would overwrite the entry of the scene
            // that is already open.
            request.Controller = controller;
        }
        var key = request.ActiveScene;
        var load = Engine.Scenes.Load(controller.Reference.Address, SceneLoadMode.Additive, allowActivation: key is null);
        if (key is null)
        {
            var scene = await LoadedOrNull(load);
            if (scene is not null)
                Complete(request, scene);
            return;
        }
        // A held scene may be ready while its load is not done, and a failed load may be done
        // without a scene, so either one ends the wait.
        await Engine.WaitUntil(() => load.Scene is not null || load.IsDone);
        if (load.Error is not null || load.Scene is null)
            return;
        HeldSceneLoads.Hold(load);
        // Keeps the request in service until the completion step has run; until then no waiting
        // request starts.
        var completed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Action result = () => _ = CompleteHeld(request, load, completed);
        try
        {
            key(load.Scene, null, result);
        }
        catch (Exception exception)
        {
            // A held load holds back every load behind it: a key that fails lets its scene through at once.
            Log.Exception(exception);
            result();
        }
        await completed.Task;
    }

    // The key lets the scene activate before it calls the completion; one that forgets is let through here.
    private async Task CompleteHeld(PendingRequest request, SceneLoad load, TaskCompletionSource completed)
    {
        try
        {
            load.AllowActivation = true;
            var scene = await LoadedOrNull(load);
            // Pairs with the Hold in OpenScene, and comes after the wait, so it is reached for a
            // failed load as well.
            HeldSceneLoads.Release(load);
            if (scene is not null)
                Complete(request, scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            // Set even when registering throws, because OpenScene is waiting for it.
            completed.TrySetResult();
        }
    }

    private static async Task<Scene?> LoadedOrNull(SceneLoad load)
    {
        try
        {
            return await load.Task;
        }
        catch (Exception)
        {
            // The scene manager has logged why.
            return null;
        }
    }

    private void Complete(PendingRequest request, Scene scene)
    {
        Report(request, scene);
        // Recorded before the unit activates: one that closes itself in OnActive goes through
        // Unload, which finds the scene to unload in this map.
        openScenes[request.Controller.Reference] = scene;
        RegisterScene(request.Controller, scene, request.Data);
    }

    private void RegisterScene(ControllerSO controller, Scene scene, object? data)
    {
        var canvas = controller as CanvasControllerSO;
        // A copy has to be handed to the listener in its own loaded scene before it activates; a
        // unit that is not a copy needs no such step.
        if (controller.IsClone && !BindCopy(controller, scene))
            return;
        controller.IdRuntime = m_TempId++;
        if (canvas is not null)
            AppendToStack(canvas, isScene: true);
        else
            AppendWithoutCanvas(controller);
        Activate(controller, data);
        // OnActive may have closed the unit and its scene, so the scene is checked again before it
        // is made active.
        if (m_Config.AutoSetActiveOpenScene && scene.IsLoaded)
            Engine.Scenes.SetActiveScene(scene);
        // A screen that closed itself in OnActive has left the stack, and setting it up would show
        // it again and announce it to the others.
        if (canvas is not null && m_CurrentCanvas.Contains(canvas))
            SetUp(canvas, isScene: true);
    }

    private static bool BindCopy(ControllerSO copy, Scene scene)
    {
        if (copy is CanvasControllerSO canvasCopy)
        {
            var screenListener = GetControllerListener<CanvasControllerListener>(scene);
            screenListener?.ChangeControllerClone(canvasCopy);
            return screenListener is not null;
        }
        var listener = GetControllerListener<ControllerListener>(scene);
        listener?.ChangeControllerClone(copy);
        return listener is not null;
    }

    /// <summary>
    /// An entry whose scene is no longer loaded does not count, so the controller can open again
    /// without a copy, and Complete replaces the stale entry.
    /// </summary>
    private bool HoldsLoadedScene(AssetReference reference) => openScenes.TryGetValue(reference, out var scene) && scene.IsLoaded;
}
