/*
 * Carries out loads that replace what is open, and holds the unload and release steps that
 * ordinary closes use too. Without a key, ReplacingLoad closes the stack, the canvas-less units
 * unless they are to be kept, and the hidden cache, and then opens the new scene. With a key, the
 * scene starts loading first and the key decides when ClearForKey runs. Both ways change the same
 * lists, cache and openScenes map that opening and closing rely on.
 */
using Motovex.Engine.Assets;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

public sealed partial class FlowController
{
    private async Task ReplacingLoad(PendingRequest request)
    {
        if (request.ActiveScene is { } key)
        {
            // ClearForKey runs straight through to its sweep, so the lists and the cache are
            // already cleared when this action returns to the key.
            Action clearing = () => _ = ClearForKey(request);
            // First of the key's two calls; OpenScene makes the second, with the scene. If the key
            // throws here, the exception reaches Serve and the request ends without opening
            // anything.
            key(null, clearing, null);
            await OpenScene(request);
            return;
        }
        var reference = request.Controller.Reference;
        // Unloads of the scene being loaded again are waited for; every other unload is not.
        var sameSceneUnloads = 0;
        Action sameSceneUnloaded = () => sameSceneUnloads--;
        for (var i = m_CurrentCanvas.Count - 1; i >= 0; i--)
        {
            var screen = m_CurrentCanvas[i];
            if (!screen.IsScene)
                ReleaseForLoad(screen);
            else if (ReferenceEquals(screen.Reference, reference))
            {
                // Counted before the call because Unload may run the completion before it returns,
                // when the scene is already gone.
                sameSceneUnloads++;
                Unload(screen, sameSceneUnloaded, onLoad: true);
            }
            else
                Unload(screen, null, onLoad: true);
        }
        m_CurrentCanvas.Clear();
        // Kept units stay in openScenes. If the requested scene is among them, OpenScene treats
        // the request as a second opening, which needs UseSameController.
        if (!request.SaveControllerWithoutCanvas)
        {
            for (var i = m_CurrentControllerWithoutCanvas.Count - 1; i >= 0; i--)
            {
                var unit = m_CurrentControllerWithoutCanvas[i];
                var same = ReferenceEquals(unit.Reference, reference);
                if (same)
                    sameSceneUnloads++;
                Unload(unit, same ? sameSceneUnloaded : null, onLoad: true);
            }
            m_CurrentControllerWithoutCanvas.Clear();
        }
        ReleaseCache();
        // Holds the new load back until the old instance of the same scene is out. One such screen
        // makes the count 1, and its completion brings it to 0, even after a failed unload.
        while (sameSceneUnloads > 0)
            await Engine.NextFrame();
        if (request.ResourceUnload)
            await SweepUnusedAssets();
        await OpenScene(request);
    }

    // Run when the key says so: what stays is the scene being loaded, should it already be open.
    private async Task ClearForKey(PendingRequest request)
    {
        // Read when the key runs this step, not when the request began: if OpenScene has put a
        // copy into the request by then, the copy's reference is the one that is spared.
        var reference = request.Controller.Reference;
        for (var i = m_CurrentCanvas.Count - 1; i >= 0; i--)
        {
            var screen = m_CurrentCanvas[i];
            if (!screen.IsScene)
                ReleaseForLoad(screen);
            else if (!ReferenceEquals(screen.Reference, reference))
                Unload(screen, null, onLoad: true);
            else
                continue;
            // Going downwards keeps the remaining positions valid. With A, B and C stacked and B
            // requested, C and A are removed and B is left alone.
            m_CurrentCanvas.RemoveAt(i);
        }
        if (!request.SaveControllerWithoutCanvas)
        {
            for (var i = m_CurrentControllerWithoutCanvas.Count - 1; i >= 0; i--)
                Unload(m_CurrentControllerWithoutCanvas[i], null, onLoad: true);
            m_CurrentControllerWithoutCanvas.Clear();
        }
        ReleaseCache();
        // The spared screen may have stood higher in the stack, so it is moved to the sorting
        // order of the bottom position.
        if (request.Controller is CanvasControllerSO screenBeingLoaded && screenBeingLoaded.IsActive())
            screenBeingLoaded.UpdateCanvas(0, m_Config.OffsetOrder);
        if (request.ResourceUnload)
            await SweepUnusedAssets();
    }

    /// <summary>
    /// Leaves the template's address in m_PrefabInstance; both callers run ReleaseCache afterwards,
    /// which empties that set.
    /// </summary>
    private void ReleaseForLoad(CanvasControllerSO screen)
    {
        SendClosed(screen, isLoad: true);
        AssetCatalog.Release(screen.ContainerObject);
        screen.ContainerObject = null;
    }

    private void ReleaseCache()
    {
        foreach (var hidden in m_CacheCanvas.Values)
        {
            for (var i = hidden.Count - 1; i >= 0; i--)
            {
                AssetCatalog.Release(hidden[i].ContainerObject);
                hidden[i].ContainerObject = null;
            }
        }
        m_CacheCanvas.Clear();
        // OpenTemplate refuses or copies a template whose address is still listed here, so the set
        // has to be emptied together with the instances.
        m_PrefabInstance.Clear();
    }

    // Assets here are plain objects that go when nothing holds them: a frame lets the released content go first.
    private Task SweepUnusedAssets() => Engine.NextFrame();

    /// <summary>
    /// Closes a unit that came from a scene and unloads its scene. <paramref name="completion"/> runs once the unload
    /// is over, and also when the scene had already gone: a load waiting for it must not wait for ever.
    /// </summary>
    private void Unload(ControllerSO controller, Action? completion, bool onLoad)
    {
        // Sent while the scene is still loaded, so the unit's OnClosed can still reach its
        // objects.
        SendClosed(controller, onLoad);
        // The entry goes before the unload has finished, so HoldsLoadedScene already answers false
        // for this reference while the scene is on its way out.
        if (!openScenes.Remove(controller.Reference, out var scene) || !scene.IsLoaded)
        {
            Log.Error("Scene not exists");
            completion?.Invoke();
            return;
        }
        _ = UnloadScene(scene, completion);
    }

    private async Task UnloadScene(Scene scene, Action? completion)
    {
        // A failed unload is logged and still completes; otherwise the frame loop in ReplacingLoad
        // would never end.
        try
        {
            await Engine.Scenes.Unload(scene);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
        completion?.Invoke();
    }

    /// <summary>
    /// An exception from the unit's own OnClosed is logged and stops here, so the caller goes on to
    /// unload or release the content.
    /// </summary>
    private static void SendClosed(ControllerSO controller, bool isLoad)
    {
        if (!controller.IsActive())
            return;
        try
        {
            controller.OnClosed(isLoad);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
