using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Framework.Flow;

/// <summary>
/// The one flow controller of a run, as the channels reach it: it opens, stacks and closes every screen and scene.
/// Requests start at once and are served one at a time on the main thread.
/// </summary>
public interface IFlowController
{
    /// <summary>Looks the controller asset up by key class name in the configuration, then serves the request.</summary>
    void AddLoadHandle(string typeName, bool isLoad, bool isScene, object? data, LoadingType loadingType, OnLoadResult? onLoadResult,
        bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene);

    void AddLoadHandle(ControllerSO? controller, bool isLoad, bool isScene, object? data, LoadingType loadingType,
        OnLoadResult? onLoadResult, bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene);

    /// <summary>While locked, requests and screen closes are refused.</summary>
    void Lock();

    void UnLock();

    void SetActiveKeyBack(bool isActive);

    /// <summary>Closes the screen at a stack position; −1 is the top screen.</summary>
    void CloseCanvas(int index);

    void CloseCanvasById(int id);

    /// <summary>Closes the lowest screen whose asset name is contained in <paramref name="canvasName"/>.</summary>
    void CloseCanvasByName(string canvasName);

    void CloseControllerWithoutCanvas(int index);

    void CloseControllerWithoutCanvasById(int id);

    Component? UICamera();

    bool IsRectTransformVisible(RectTransform rectangle);

    CanvasControllerSO? GetHightestCanvas();

    CanvasControllerSO? GetHightestSceneCanvas();
}
