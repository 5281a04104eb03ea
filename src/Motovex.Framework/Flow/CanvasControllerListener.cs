using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>
/// The listener on the root of a screen. While enabled it is bound to its controller and follows the banner; it sets
/// up the canvas when the flow places the screen, plays the screen's animation, and re-raises the flow's calls as
/// events Content binds to the screen's handler.
/// </summary>
public class CanvasControllerListener : BaseControllerListener, IControllerListener, ICanvasControllerListener
{
    public required CanvasControllerSO m_Controller;
    public required IScreenCanvas m_Canvas;
    public ISafeView? m_SafeView;
    public SafeAreaIgnore m_SafeAreaIgnore;
    public BasicCanvasAnimation? m_Animation;

    /// <summary>The canvas's rectangle, taken when the listener wakes; banner insets are measured against it.</summary>
    public RectTransform? m_CanvasRectTransform;

    /// <summary>The screen handles the back key itself through <see cref="onKeyBack"/> instead of closing.</summary>
    public bool overriderOnKeyBack;

    public event Action<object?>? onActive;
    public event Action? onShowAnimationComplete;
    public event Action? onReFocus;
    public event Action<CanvasControllerStatus>? onRootChange;
    public event Action<bool>? onClosed;
    public event Action? onKeyBack;

    private Action<float>? bannerHandler;
    private Action? showCompleted;

    public CanvasControllerSO Controller => m_Controller;

    public IScreenCanvas Canvas => m_Canvas;

    public ISafeView? SafeView => m_SafeView;

    protected override void Awake()
    {
        base.Awake();
        m_CanvasRectTransform = (m_Canvas as ScreenCanvas)?.Canvas.RectTransform;
    }

    protected override void OnEnable()
    {
        Bind();
        bannerHandler ??= OnBannerUpdate;
        BannerController.OnBannerUpdate += bannerHandler;
    }

    protected override void OnDisable()
    {
        Unbind();
        if (bannerHandler is not null)
            BannerController.OnBannerUpdate -= bannerHandler;
    }

    public virtual void OnActive(object? data) => onActive?.Invoke(data);

    public virtual void OnClosed(bool isLoad) => onClosed?.Invoke(isLoad);

    public virtual void OnKeyBack()
    {
        if (overriderOnKeyBack)
            onKeyBack?.Invoke();
        else
            Close();
    }

    public virtual void OnShow()
    {
        showCompleted ??= () => onShowAnimationComplete?.Invoke();
        if (m_Animation is null)
            showCompleted();
        else
            m_Animation.Show(showCompleted, ToCanvasUnits(BannerController.CurrentHeight) * 0.5f);
    }

    public virtual void OnHide(Action callback)
    {
        if (m_Animation is null)
            callback();
        else
            m_Animation.Hide(callback);
    }

    public virtual void OnReFocus() => onReFocus?.Invoke();

    public virtual void OnRootChange(CanvasControllerStatus status) => onRootChange?.Invoke(status);

    void ICanvasControllerListener.SetupCanvas(int sortingOrder) => SetupCanvas(sortingOrder);

    public virtual void UpdateCanvas(int sortingOrder) => m_Canvas.SortingOrder = sortingOrder;

    /// <summary>Sorts the canvas, gives it the UI camera, scales it to the screen and fits it to the safe area and banner.</summary>
    public virtual void SetupCanvas(int sortingOrder)
    {
        m_Canvas.SortingOrder = sortingOrder;
        m_Canvas.Camera = FLOW.INFO?.UICamera();
        var (width, height) = Engine.Host.SurfaceSize;
        var reference = m_Canvas.ReferenceResolution;
        // A screen narrower than the design keeps its width on screen; a wider one (or as wide) its height.
        m_Canvas.MatchWidthOrHeight = (float)width / height < reference.X / reference.Y ? 0f : 1f;
        OnBannerUpdate(BannerController.CurrentHeight);
        m_SafeView?.ApplySafeArea(m_SafeAreaIgnore);
    }

    /// <summary>
    /// Closes this screen wherever it stands in the stack. A screen leaves the stack as its close begins, and its old
    /// position may then be another's: a second close while it hides closes nothing.
    /// </summary>
    public void Close()
    {
        if (FLOW.INFO?.m_Controller is FlowController flow && !flow.CurrentCanvas.Contains(m_Controller))
            return;
        FLOW.EVENT?.CloseCanvas(m_Controller.IndexRuntime);
    }

    /// <summary>Moves this listener from the asset it was authored with to the flow's copy of it.</summary>
    public void ChangeControllerClone(CanvasControllerSO clone)
    {
        Unbind();
        m_Controller = clone;
        if (IsActiveAndEnabled)
            Bind();
    }

    /// <summary>Lifts the safe view above a banner <paramref name="height"/> screen pixels tall.</summary>
    protected virtual void OnBannerUpdate(float height)
    {
        if (m_SafeView is not null)
            m_SafeView.OffsetMin = new(0f, height != 0f ? ToCanvasUnits(height) : 0f);
    }

    private float ToCanvasUnits(float pixels) =>
        pixels / Engine.Host.SurfaceSize.Height * m_Canvas.Height;

    private void Bind()
    {
        if (IsHeldByAnother(m_Controller.controllerListener) || IsHeldByAnother(m_Controller.m_CanvasControllerListener))
            return;
        m_Controller.RegisterControllerListener(this);
        m_Controller.RegisterCanvasControllerListener(this);
    }

    private void Unbind()
    {
        if (m_Controller.controllerListener == this)
            m_Controller.UnregisterListener();
    }
}
