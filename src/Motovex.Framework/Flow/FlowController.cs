using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Framework.Flow;

/// <summary>
/// The one flow controller of a run, in the manager scene: it opens, stacks, reuses and closes every screen and scene
/// of the game. Requests are served one at a time on the main thread; closes never wait for them.
/// </summary>
public sealed partial class FlowController : Component, IFlowController
{
    /// <summary>What a newly opened screen is told about itself; the bottom one hears <see cref="CanvasControllerStatus.BotCanvas"/> too.</summary>
    public const CanvasControllerStatus ADD_NEW_STATUS =
        CanvasControllerStatus.New | CanvasControllerStatus.TopCanvas | CanvasControllerStatus.SiblingsAdd;

    public Camera? m_CameraUI;
    public required FlowConfigSO m_Config;

    /// <summary>Parent of every template instance; the active scene's root when unset.</summary>
    public Transform? m_CanvasContainer;

    /// <summary>The overlay canvas's rectangle, whose world units are screen pixels.</summary>
    public RectTransform? m_LoadingCanvasRect;

    public LoadingManager? m_LoadingManager;
    public required FlowEventChannelSO m_FlowEventChannel;
    public required FlowInformationChannelSO m_FlowInformationChannel;
    public required LoadingEventChannelSO m_LoadingTransparentChannel;
    public required LoadingEventChannelSO m_LoadingImageChannel;
    public required LoadingEventChannelSO m_LoadingFadeChannel;

    private readonly List<CanvasControllerSO> m_CurrentCanvas = [];
    private readonly Dictionary<string, List<CanvasControllerSO>> m_CacheCanvas = [];
    private readonly List<ControllerSO> m_CurrentControllerWithoutCanvas = [];
    private readonly HashSet<string> m_PrefabInstance = [];
    private readonly Queue<PendingRequest> waiting = new();

    // The scene each opened reference holds. Copies carry references of their own, so one address may hold several.
    private readonly Dictionary<AssetReference, Scene> openScenes = new(ReferenceEqualityComparer.Instance);

    private bool m_IsLoading;
    private int m_TempId;
    private bool m_IsLock;
    private bool m_EnableKeyBack = true;
    private Action? m_OnLoadCompleted;
    private Action? transparentOff;
    private Action? imageOff;
    private Action? fadeOff;

    /// <summary>A request is being served; later ones wait.</summary>
    public bool IsLoading => m_IsLoading;

    /// <summary>Requests that wait for the one being served.</summary>
    internal int WaitingCount => waiting.Count;

    public bool IsLock => m_IsLock;

    /// <summary>The screen stack, bottom first.</summary>
    public IReadOnlyList<CanvasControllerSO> CurrentCanvas => m_CurrentCanvas;

    /// <summary>Open scenes without canvas, in opening order.</summary>
    public IReadOnlyList<ControllerSO> CurrentControllerWithoutCanvas => m_CurrentControllerWithoutCanvas;

    /// <summary>Closed template screens kept hidden for reuse, per template address, the next to reuse last.</summary>
    public IReadOnlyDictionary<string, List<CanvasControllerSO>> CacheCanvas => m_CacheCanvas;

    /// <summary>Addresses of the templates that have a live instance that is not a copy.</summary>
    public IReadOnlySet<string> PrefabInstance => m_PrefabInstance;

    protected override void Awake()
    {
        m_FlowEventChannel.Initialization(this);
        m_FlowInformationChannel.Initialization(this);
        FLOW.LinkEventLoading(m_LoadingTransparentChannel, m_LoadingImageChannel, m_LoadingFadeChannel);
        transparentOff = m_LoadingTransparentChannel.SimpleOff;
        imageOff = m_LoadingImageChannel.SimpleOff;
        fadeOff = m_LoadingFadeChannel.SimpleOff;
    }

    protected override void Update()
    {
        ServeNextWaiting();
        HandleKeyBack();
    }

    public void Lock() => m_IsLock = true;

    public void UnLock() => m_IsLock = false;

    public void SetActiveKeyBack(bool isActive) => m_EnableKeyBack = isActive;

    public Component? UICamera() => m_CameraUI;

    public CanvasControllerSO? GetHightestCanvas() => m_CurrentCanvas.Count == 0 ? null : m_CurrentCanvas[^1];

    public CanvasControllerSO? GetHightestSceneCanvas()
    {
        for (var i = m_CurrentCanvas.Count - 1; i >= 0; i--)
        {
            if (m_CurrentCanvas[i] is { IsScene: true } screen && screen.IsActive())
                return screen;
        }
        Log.Warning("Top Scene Canvas Is Null");
        return null;
    }

    /// <summary>
    /// The first root-object component of type <typeparamref name="T"/> in <paramref name="scene"/>; only the root
    /// objects themselves are searched.
    /// </summary>
    public static T? GetControllerListener<T>(Scene scene) where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponent<T>() is { } found)
                return found;
        }
        Log.Error(scene.Name + " : ControllerListener no exits");
        return null;
    }

    /// <summary>Registers a unit that a tool opened by hand, as though the flow had opened it from a scene.</summary>
    public void AddDebugCanvas(Scene scene, ControllerSO debugController, object? dataDebug)
    {
        debugController.EditorScene = scene;
        debugController.IsEditorAdd = true;
        debugController.IdRuntime = m_TempId++;
        openScenes[debugController.Reference] = scene;
        if (debugController is CanvasControllerSO canvas)
        {
            AppendToStack(canvas, isScene: true);
            Activate(canvas, dataDebug);
            if (m_CurrentCanvas.Contains(canvas))
                SetUp(canvas, isScene: true);
            return;
        }
        AppendWithoutCanvas(debugController);
        Activate(debugController, dataDebug);
    }
}
