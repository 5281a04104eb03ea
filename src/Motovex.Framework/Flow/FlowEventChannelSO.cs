using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>The flow's command channel, <see cref="FLOW.EVENT"/>: every open and close of the game goes through it.</summary>
public sealed class FlowEventChannelSO : PersistentAsset
{
    /// <summary>Set when the flow controller wakes.</summary>
    public IFlowController? m_Controller;

    /// <summary>Sets the controller and links this channel as <see cref="FLOW.EVENT"/>.</summary>
    public void Initialization(IFlowController controller)
    {
        m_Controller = controller;
        FLOW.LinkEventChannel(this);
    }

    /// <summary>A request for the template of key class <typeparamref name="T"/>.</summary>
    public FlowData Prefab<T>() where T : ControllerSO => new(m_Controller, false, typeof(T).Name);

    /// <summary>A request for the scene of key class <typeparamref name="T"/>.</summary>
    public FlowData Scene<T>() where T : ControllerSO => new(m_Controller, true, typeof(T).Name);

    public void AddPrefab<T>(object? data = null, LoadingType loadingType = LoadingType.TRANSPARENT, OnLoadResult? onLoadResult = null)
        where T : ControllerSO =>
        m_Controller?.AddLoadHandle(typeof(T).Name, false, false, data, loadingType, onLoadResult, false, false, null);

    public void AddScene<T>(object? data = null, LoadingType loadingType = LoadingType.TRANSPARENT, OnLoadResult? onLoadResult = null,
        KeyActiveScene? activeScene = null) where T : ControllerSO =>
        m_Controller?.AddLoadHandle(typeof(T).Name, false, true, data, loadingType, onLoadResult, false, false, activeScene);

    public void LoadScene<T>(object? data = null, LoadingType loadingType = LoadingType.FADE, OnLoadResult? onLoadResult = null,
        bool resourceUnload = true, KeyActiveScene? activeScene = null) where T : ControllerSO =>
        m_Controller?.AddLoadHandle(typeof(T).Name, true, true, data, loadingType, onLoadResult, false, resourceUnload, activeScene);

    public void AddPrefab(ControllerSO controller) => ByAsset(controller, false, false);

    public void AddScene(ControllerSO controller) => ByAsset(controller, false, true);

    public void LoadScene(ControllerSO controller) => ByAsset(controller, true, true);

    public void Lock() => m_Controller?.Lock();

    public void UnLock() => m_Controller?.UnLock();

    public void SetActiveKeyBack(bool isActive) => m_Controller?.SetActiveKeyBack(isActive);

    /// <summary>Closes the screen at a stack position; −1 is the top screen.</summary>
    public void CloseCanvas(int index) => m_Controller?.CloseCanvas(index);

    public void CloseCanvas(CanvasControllerSO controller) => m_Controller?.CloseCanvas(controller.IndexRuntime);

    public void CloseCanvasById(int id) => m_Controller?.CloseCanvasById(id);

    public void CloseCanvas<T>() where T : CanvasControllerSO => m_Controller?.CloseCanvasByName(typeof(T).Name);

    public void CloseControllerWithoutCanvas(int index) => m_Controller?.CloseControllerWithoutCanvas(index);

    public void CloseControllerWithoutCanvas(ControllerSO controller) => m_Controller?.CloseControllerWithoutCanvas(controller.IndexRuntime);

    public void CloseControllerWithoutCanvasById(int id) => m_Controller?.CloseControllerWithoutCanvasById(id);

    private void ByAsset(ControllerSO controller, bool isLoad, bool isScene) =>
        m_Controller?.AddLoadHandle(controller, isLoad, isScene, null, LoadingType.TRANSPARENT, null, false, false, null);
}
