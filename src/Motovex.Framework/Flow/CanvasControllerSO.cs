using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

/// <summary>
/// Names a screen with its own canvas, opened from a template under the flow's canvas container or from a scene, and
/// forwards the flow's calls to the screen's listener.
/// </summary>
public class CanvasControllerSO : ControllerSO
{
    public ICanvasControllerListener? m_CanvasControllerListener;

    /// <summary>The screen covers everything below it.</summary>
    public bool m_FullScene;

    /// <summary>False keeps a closed template instance hidden for reuse.</summary>
    public bool m_ReleaseOnClose = true;

    public bool m_IsScene;
    public SceneObject? m_ContainerObject;

    public bool FullScene => m_FullScene;

    public bool ReleaseOnClose => m_ReleaseOnClose;

    /// <summary>Set by the flow on each opening: true when the screen came from a scene.</summary>
    public bool IsScene
    {
        get => m_IsScene;
        set => m_IsScene = value;
    }

    /// <summary>Root object of the template instance; null for scenes and once released.</summary>
    public SceneObject? ContainerObject
    {
        get => m_ContainerObject;
        set => m_ContainerObject = value;
    }

    public void RegisterCanvasControllerListener(ICanvasControllerListener listener) => m_CanvasControllerListener = listener;

    public override bool IsActive() => m_CanvasControllerListener is not null && controllerListener is not null;

    public override void UnregisterListener()
    {
        m_CanvasControllerListener = null;
        controllerListener = null;
    }

    public override ControllerSO Clone() => new CanvasControllerSO
    {
        Name = Name,
        includeInBuild = includeInBuild,
        m_Reference = new AssetReference(m_Reference.Address),
        m_IsClone = true,
        m_FullScene = m_FullScene,
        m_ReleaseOnClose = m_ReleaseOnClose,
    };

    public virtual void OnReFocus() => Screen.OnReFocus();

    public virtual void OnRootChange(CanvasControllerStatus status) => Screen.OnRootChange(status);

    public void Show() => Screen.OnShow();

    public void Hide(Action onAnimationComplete) => Screen.OnHide(onAnimationComplete);

    public void SetupCanvas(int offsetOrder) => Screen.SetupCanvas(offsetOrder * m_IndexRuntime);

    public void UpdateCanvas(int index, int offsetOrder)
    {
        m_IndexRuntime = index;
        Screen.UpdateCanvas(index * offsetOrder);
    }

    private ICanvasControllerListener Screen =>
        m_CanvasControllerListener ?? throw new InvalidOperationException($"{Name} has no screen listener bound.");
}
