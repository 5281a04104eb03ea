using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Screens.Home;

/// <summary>
/// Refreshes the home widgets in their authored order whenever the home screen shows or refocuses, and opens the
/// queued home popups one at a time. The refresh bits and the queue belong to the run, not to one home screen.
/// </summary>
public sealed class MainMenuUIUpdate : Component
{
    private static readonly RunLocal<Shared> shared = new(static () => new Shared());

    public HomeUpdateStep[] m_UpdateStep = [];

    /// <summary>Raised with true when the home screen shows and false when it hides.</summary>
    public event Action<bool>? IsShowChange;

    private bool m_IsUpdating;

    public static bool IsPendingShowPopup
    {
        get => shared.Value.IsPendingShowPopup;
        set => shared.Value.IsPendingShowPopup = value;
    }

    /// <summary>The <see cref="HomeUpdate"/> bits already refreshed.</summary>
    internal static int m_HomeUpdateValue
    {
        get => shared.Value.HomeUpdateValue;
        set => shared.Value.HomeUpdateValue = value;
    }

    /// <summary>The home popups waiting to open, first in first out.</summary>
    internal static Queue<HomeOpenPopup> m_OpenPopupAction
    {
        get => shared.Value.Queue;
        private set => shared.Value.Queue = value;
    }

    /// <summary>A queued popup is open; the next waits for its completion.</summary>
    internal static bool m_IsOpening
    {
        get => shared.Value.IsOpening;
        private set => shared.Value.IsOpening = value;
    }

    /// <summary>A show-once popup has been opened; later show-once popups are dropped.</summary>
    internal static bool m_IsShowOnce
    {
        get => shared.Value.IsShowOnce;
        private set => shared.Value.IsShowOnce = value;
    }

    public void OnActive()
    {
        m_OpenPopupAction = new Queue<HomeOpenPopup>();
        IsPendingShowPopup = false;
        m_IsOpening = false;
        m_IsShowOnce = false;
        m_HomeUpdateValue = 0;
        m_IsUpdating = false;
    }

    public void OnShow()
    {
        IsShowChange?.Invoke(true);
        UIUpdate(false);
    }

    public void OnHide() => IsShowChange?.Invoke(false);

    public void OnRefocus()
    {
        IsPendingShowPopup = false;
        ServeQueue();
        UIUpdate(true);
    }

    /// <summary>Every widget refreshes again at the next update.</summary>
    public static void ResetUpdate() => m_HomeUpdateValue = 0;

    /// <summary>The widgets of the given kinds refresh again at the next update, when they had been refreshed.</summary>
    public static void RenewUpdate(HomeUpdate type)
    {
        if ((m_HomeUpdateValue & (int)type) != 0)
            m_HomeUpdateValue ^= (int)type;
    }

    public static void RegisterOpenPopupAction(HomeOpenPopup openPopup)
    {
        if (openPopup.isShowOnce && m_IsShowOnce)
            return;
        m_OpenPopupAction.Enqueue(openPopup);
        ServeQueue();
    }

    /// <summary>Fire and forget; the argument is kept for the callers' sake only.</summary>
    public async void UIUpdate(bool isRefocus)
    {
        _ = isRefocus;
        for (var s = 0; s < m_UpdateStep.Length; s++)
        {
            var widgets = m_UpdateStep[s].UIInStep;
            for (var w = widgets.Length - 1; w >= 0; w--)
            {
                var widget = widgets[w];
                if ((m_HomeUpdateValue & (int)widget.UpdateType) != 0)
                    continue;
                if (!widget.WithSequentialUpdate)
                    m_HomeUpdateValue |= (int)widget.UpdateType;
                widget.PreUpdate();
            }
        }
        if (m_IsUpdating)
            return;
        m_IsUpdating = true;
        for (var s = 0; s < m_UpdateStep.Length; s++)
        {
            List<Task>? tasks = null;
            foreach (var widget in m_UpdateStep[s].UIInStep)
            {
                if ((m_HomeUpdateValue & (int)widget.UpdateType) != 0)
                    continue;
                m_HomeUpdateValue |= (int)widget.UpdateType;
                if (widget is IHomeSequentialUpdate sequential)
                    (tasks ??= []).Add(sequential.SequentialUpdate());
            }
            if (tasks is null)
                continue;
            await Task.WhenAll(tasks);
            if (IsDestroyed)
                return;
        }
        m_IsUpdating = false;
    }

    private static void ServeQueue()
    {
        if (IsPendingShowPopup || m_IsOpening || m_OpenPopupAction.Count == 0)
            return;
        m_IsOpening = true;
        var popup = m_OpenPopupAction.Dequeue();
        if (popup.isShowOnce)
            m_IsShowOnce = true;
        popup.onComplete += () =>
        {
            m_IsOpening = false;
            ServeQueue();
        };
        popup.onOpen?.Invoke();
        popup.onRun?.Invoke();
    }

    private sealed class Shared
    {
        public int HomeUpdateValue;
        public Queue<HomeOpenPopup> Queue = new();
        public bool IsOpening;
        public bool IsShowOnce;
        public bool IsPendingShowPopup;
    }
}
