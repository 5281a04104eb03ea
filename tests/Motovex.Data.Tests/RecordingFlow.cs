/*
 * Lets tests see which screens the code under test opens without loading anything. Both
 * AddLoadHandle overloads append to Opened in call order, and the remaining calls do nothing or
 * answer null or false. The result callback is never invoked, so code that waits for it does not
 * go on.
 */
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Data.Tests;

/// <summary>A flow controller that only notes which screens were asked for, with their data.</summary>
public sealed class RecordingFlow : IFlowController
{
    public List<(string Screen, object? Data)> Opened { get; } = [];

    /// <summary>
    /// Load and unload requests are noted alike, since isLoad is not looked at.
    /// </summary>
    public void AddLoadHandle(string typeName, bool isLoad, bool isScene, object? data, LoadingType loadingType, OnLoadResult? onLoadResult,
        bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene) => Opened.Add((typeName, data));

    /// <summary>
    /// Notes the controller's runtime type name, or an empty name for null, so expect a class name
    /// here.
    /// </summary>
    public void AddLoadHandle(ControllerSO? controller, bool isLoad, bool isScene, object? data, LoadingType loadingType,
        OnLoadResult? onLoadResult, bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene) =>
        Opened.Add((controller?.GetType().Name ?? "", data));

    public void Lock()
    {
    }

    public void UnLock()
    {
    }

    public void SetActiveKeyBack(bool isActive)
    {
    }

    public void CloseCanvas(int index)
    {
    }

    public void CloseCanvasById(int id)
    {
    }

    public void CloseCanvasByName(string canvasName)
    {
    }

    public void CloseControllerWithoutCanvas(int index)
    {
    }

    public void CloseControllerWithoutCanvasById(int id)
    {
    }

    public Component? UICamera() => null;

    public bool IsRectTransformVisible(RectTransform rectangle) => false;

    public CanvasControllerSO? GetHightestCanvas() => null;

    public CanvasControllerSO? GetHightestSceneCanvas() => null;
}
