namespace Motovex.Framework.Flow;

/// <summary>One request as the flow serves it, with what its caller has heard so far.</summary>
internal sealed class PendingRequest(ControllerSO controller, bool isLoad, bool isScene, object? data, LoadingType loadingType,
    OnLoadResult? onLoadResult, bool saveControllerWithoutCanvas, bool resourceUnload, KeyActiveScene? activeScene)
{
    /// <summary>The asset asked for, or the copy that the flow opens in its place.</summary>
    public ControllerSO Controller { get; set; } = controller;

    public bool IsLoad { get; } = isLoad;

    public bool IsScene { get; } = isScene;

    public object? Data { get; } = data;

    public LoadingType LoadingType { get; } = loadingType;

    public OnLoadResult? OnLoadResult { get; } = onLoadResult;

    public bool SaveControllerWithoutCanvas { get; } = saveControllerWithoutCanvas;

    public bool ResourceUnload { get; } = resourceUnload;

    /// <summary>Cleared once a replacing load has handed the key its clearing step; the opening then runs with the key.</summary>
    public KeyActiveScene? ActiveScene { get; } = activeScene;

    /// <summary>The caller has had its result; it hears nothing more.</summary>
    public bool Reported { get; set; }

    public bool Ended { get; set; }
}
