/*
 * Records what the code under test asks of the flow controller, with loads and unloads in Requests
 * and the other commands as text in Calls, each list in the order received. Both AddLoadHandle
 * overloads end in the same record, since the one taking a type name only looks up the controller
 * first. Queries answer from Top and Camera, which a test sets itself, so a recorded close does
 * not change what they return.
 */
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

/// <summary>One request as the flow controller received it.</summary>
public sealed record FlowRequest(ControllerSO? Controller, bool IsLoad, bool IsScene, object? Data, LoadingType LoadingType,
    OnLoadResult? OnLoadResult, bool SaveControllerWithoutCanvas, bool ResourceUnload, KeyActiveScene? ActiveScene);

/// <summary>
/// A flow controller that resolves requests through its configuration, as the real one does, and records them and
/// every close instead of opening anything.
/// </summary>
public sealed class RecordingFlow(FlowConfigSO config) : IFlowController
{
    public List<FlowRequest> Requests { get; } = [];

    public List<string> Calls { get; } = [];

    public CanvasControllerSO? Top { get; set; }

    public Component? Camera { get; set; }

    /// <summary>
    /// The result of the lookup is passed on unchecked, so a null controller would be recorded as a
    /// request and not raise an error here.
    /// </summary>
    public void AddLoadHandle(string typeName, bool isLoad, bool isScene, object? data, LoadingType loadingType,
        OnLoadResult? onLoadResult, bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene) =>
        AddLoadHandle(config.GetController(typeName), isLoad, isScene, data, loadingType, onLoadResult, saveControllerWithoutCanvas,
            resourceUnload, activeScene);

    public void AddLoadHandle(ControllerSO? controller, bool isLoad, bool isScene, object? data, LoadingType loadingType,
        OnLoadResult? onLoadResult, bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene) =>
        Requests.Add(new(controller, isLoad, isScene, data, loadingType, onLoadResult, saveControllerWithoutCanvas, resourceUnload,
            activeScene));

    public void Lock() => Calls.Add("Lock");

    public void UnLock() => Calls.Add("UnLock");

    /// <summary>
    /// A bool is formatted as "True" or "False", so the entry to compare with reads
    /// "SetActiveKeyBack True".
    /// </summary>
    public void SetActiveKeyBack(bool isActive) => Calls.Add($"SetActiveKeyBack {isActive}");

    public void CloseCanvas(int index) => Calls.Add($"CloseCanvas {index}");

    public void CloseCanvasById(int id) => Calls.Add($"CloseCanvasById {id}");

    public void CloseCanvasByName(string canvasName) => Calls.Add($"CloseCanvasByName {canvasName}");

    public void CloseControllerWithoutCanvas(int index) => Calls.Add($"CloseControllerWithoutCanvas {index}");

    public void CloseControllerWithoutCanvasById(int id) => Calls.Add($"CloseControllerWithoutCanvasById {id}");

    public Component? UICamera() => Camera;

    public bool IsRectTransformVisible(RectTransform rectangle) => true;

    public CanvasControllerSO? GetHightestCanvas() => Top;

    /// <summary>
    /// The pattern also fails on a null Top, so both an empty stack and a top canvas that is not a
    /// scene give null.
    /// </summary>
    public CanvasControllerSO? GetHightestSceneCanvas() => Top is { IsScene: true } ? Top : null;
}
