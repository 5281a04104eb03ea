using Motovex.Engine.Diagnostics;

namespace Motovex.Framework.Flow;

/// <summary>
/// A request to open a unit, made by <see cref="FlowEventChannelSO.Prefab{T}"/> or <see cref="FlowEventChannelSO.Scene{T}"/>,
/// given options fluently and finished by <see cref="Add"/> or <see cref="Load"/>. The options do no checking.
/// </summary>
public sealed class FlowData(IFlowController? controller, bool isScene, string typeName)
{
    public IFlowController? controller { get; } = controller;

    public bool isScene { get; } = isScene;

    /// <summary>The key class's name, without namespace.</summary>
    public string typeName { get; } = typeName;

    /// <summary>Handed to the unit's activation.</summary>
    public object? data { get; private set; }

    /// <summary>Unset: the transparent shield for <see cref="Add"/>, the fade for a scene's <see cref="Load"/>.</summary>
    public LoadingType? loadingType { get; private set; }

    public OnLoadResult? onLoadResult { get; private set; }

    public KeyActiveScene? activeScene { get; private set; }

    public bool saveControllerWithoutCanvas { get; private set; }

    public bool resourceUnload { get; private set; } = true;

    public FlowData WithData(object? value)
    {
        data = value;
        return this;
    }

    public FlowData WithLoadingType(LoadingType value)
    {
        loadingType = value;
        return this;
    }

    public FlowData OnLoadResult(OnLoadResult? value)
    {
        onLoadResult = value;
        return this;
    }

    public FlowData KeepControllerWithOutCanvasOnLoad()
    {
        saveControllerWithoutCanvas = true;
        return this;
    }

    public FlowData UseUnloadUnusedAssets(bool use)
    {
        resourceUnload = use;
        return this;
    }

    public FlowData WithActiveSceneKey(KeyActiveScene? value)
    {
        activeScene = value;
        return this;
    }

    /// <summary>Opens the unit on top of what is open; nothing is kept back or swept.</summary>
    public void Add()
    {
        if (Ready())
        {
            controller!.AddLoadHandle(typeName, false, isScene, data, loadingType ?? LoadingType.TRANSPARENT, onLoadResult, false, false,
                activeScene);
        }
    }

    /// <summary>Replaces everything open by the scene. A template request never replaces anything: it is added.</summary>
    public void Load()
    {
        if (!isScene)
        {
            Add();
            return;
        }
        if (Ready())
        {
            controller!.AddLoadHandle(typeName, true, true, data, loadingType ?? LoadingType.FADE, onLoadResult, saveControllerWithoutCanvas,
                resourceUnload, activeScene);
        }
    }

    // Made before the flow controller woke: refused like any failed request, so the caller still hears back.
    private bool Ready()
    {
        if (controller is not null)
            return true;
        Log.Error($"No flow controller to open {typeName}.");
        onLoadResult?.Invoke(null);
        return false;
    }
}
