namespace Motovex.Framework.Flow;

/// <summary>
/// The listener inside a scene without canvas. It re-raises the flow's calls as events Content binds to the scene's
/// handler; the back key never closes such a scene by itself.
/// </summary>
public class ControllerListener : BaseControllerListener, IControllerListener
{
    public required ControllerSO m_Controller;

    public event Action<object?>? onActive;
    public event Action<bool>? onClosed;
    public event Action? onKeyBack;

    public ControllerSO Controller => m_Controller;

    protected override void OnEnable() => Bind();

    protected override void OnDisable() => Unbind();

    public virtual void OnActive(object? data) => onActive?.Invoke(data);

    public virtual void OnClosed(bool isLoad) => onClosed?.Invoke(isLoad);

    public virtual void OnKeyBack() => onKeyBack?.Invoke();

    /// <summary>Asks the flow to close this scene.</summary>
    public void Close() => FLOW.EVENT?.CloseControllerWithoutCanvas(m_Controller);

    /// <summary>Moves this listener from the asset it was authored with to the flow's copy of it.</summary>
    public void ChangeControllerClone(ControllerSO clone)
    {
        Unbind();
        m_Controller = clone;
        if (IsActiveAndEnabled)
            Bind();
    }

    private void Bind()
    {
        if (!IsHeldByAnother(m_Controller.controllerListener))
            m_Controller.RegisterControllerListener(this);
    }

    private void Unbind()
    {
        if (m_Controller.controllerListener == this)
            m_Controller.UnregisterListener();
    }
}
