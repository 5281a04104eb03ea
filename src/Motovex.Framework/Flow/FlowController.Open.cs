using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

public sealed partial class FlowController
{
    private async Task OpenTemplate(PendingRequest request)
    {
        var screen = (CanvasControllerSO)request.Controller;
        var address = screen.Reference.Address;
        if (TakeHidden(address) is { } reused)
        {
            reused.ContainerObject!.SetActive(true);
            Report(request, reused.ContainerObject);
            RegisterTemplate(reused, request.Data);
            return;
        }
        if (m_PrefabInstance.Contains(address))
        {
            if (!m_Config.UseSameController)
            {
                Log.Warning("Prefab already exists, to open multiple times please adjust in config file");
                return;
            }
            screen = (CanvasControllerSO)screen.Clone();
        }
        SceneObject root;
        try
        {
            root = await Engine.Assets.InstantiateAsync(address, m_CanvasContainer);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return;
        }
        screen.ContainerObject = root;
        Report(request, root);
        // Recorded before the screen activates, so that one closing itself there is forgotten again.
        if (!screen.IsClone)
            m_PrefabInstance.Add(address);
        RegisterTemplate(screen, request.Data);
    }

    // Taken out of the cache before it wakes: a screen that closes itself at once goes back in. An instance destroyed
    // while hidden (its parent went) is forgotten.
    private CanvasControllerSO? TakeHidden(string address)
    {
        if (!m_CacheCanvas.TryGetValue(address, out var hidden))
            return null;
        CanvasControllerSO? reused = null;
        while (reused is null && hidden.Count > 0)
        {
            var last = hidden[^1];
            hidden.RemoveAt(hidden.Count - 1);
            if (last.ContainerObject is { IsDestroyed: false })
                reused = last;
        }
        if (hidden.Count == 0)
            m_CacheCanvas.Remove(address);
        return reused;
    }

    private void RegisterTemplate(CanvasControllerSO screen, object? data)
    {
        if (screen.IsClone)
        {
            var listener = screen.ContainerObject?.GetComponent<CanvasControllerListener>();
            if (listener is null)
                return;
            listener.ChangeControllerClone(screen);
        }
        screen.IdRuntime = m_TempId++;
        AppendToStack(screen, isScene: false);
        Activate(screen, data);
        if (m_CurrentCanvas.Contains(screen))
            SetUp(screen, isScene: false);
    }

    // Its place and kind are given before it activates, so that a screen closing itself there closes (and, from a
    // scene, unloads) itself and nothing else.
    private void AppendToStack(CanvasControllerSO screen, bool isScene)
    {
        screen.IsScene = isScene;
        m_CurrentCanvas.Add(screen);
        screen.IndexRuntime = m_CurrentCanvas.Count - 1;
    }

    private void AppendWithoutCanvas(ControllerSO unit)
    {
        m_CurrentControllerWithoutCanvas.Add(unit);
        unit.IndexRuntime = m_CurrentControllerWithoutCanvas.Count - 1;
    }

    private static void Activate(ControllerSO controller, object? data)
    {
        try
        {
            controller.OnActive(data);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            SimpleNotification.Show("Active Error");
        }
    }

    private void SetUp(CanvasControllerSO screen, bool isScene)
    {
        var top = m_CurrentCanvas.Count - 1;
        screen.IndexRuntime = top;
        screen.SetupCanvas(m_Config.OffsetOrder);
        screen.IsScene = isScene;
        screen.Show();
        Log.Info($"Screen {screen.Reference.Address} opens.");
        Send(screen, top == 0 ? ADD_NEW_STATUS | CanvasControllerStatus.BotCanvas : ADD_NEW_STATUS);
        var obscured = screen.FullScene;
        for (var i = top - 1; i >= 0; i--)
        {
            var below = m_CurrentCanvas[i];
            var status = CanvasControllerStatus.SiblingsAdd;
            if (obscured)
                status |= CanvasControllerStatus.Obscured;
            if (i == 0)
                status |= CanvasControllerStatus.BotCanvas;
            Send(below, status);
            obscured |= below.FullScene;
        }
    }

    // A screen whose content its own code switched off hears nothing, rather than stopping the news to the rest.
    private static void Send(CanvasControllerSO screen, CanvasControllerStatus status)
    {
        if (screen.IsActive())
            screen.OnRootChange(status);
    }
}
