using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

/// <summary>
/// Names one unit the flow opens (here a scene whose content is no screen, such as the race) and forwards the flow's
/// calls to the listener bound inside it. The forwarding calls need a bound listener; the flow makes them only while
/// the content is loaded and enabled.
/// </summary>
public class ControllerSO : IncludeInBuildSO
{
    public IControllerListener? controllerListener;
    public bool m_IsClone;
    public int m_IdRuntime;
    public int m_IndexRuntime;

    /// <summary>Set only when a unit already open in a tool is registered by hand.</summary>
    public bool IsEditorAdd;

    public Scene? EditorScene;

    public bool IsClone => m_IsClone;

    /// <summary>Given by the flow when the unit opens.</summary>
    public int IdRuntime
    {
        get => m_IdRuntime;
        set => m_IdRuntime = value;
    }

    /// <summary>Position of the unit in the flow's stack or list.</summary>
    public int IndexRuntime
    {
        get => m_IndexRuntime;
        set => m_IndexRuntime = value;
    }

    public void RegisterControllerListener(IControllerListener listener) => controllerListener = listener;

    public virtual bool IsActive() => controllerListener is not null;

    public virtual void UnregisterListener() => controllerListener = null;

    public virtual void OnActive(object? data) => Bound.OnActive(data);

    public virtual void OnClosed(bool isLoad) => Bound.OnClosed(isLoad);

    public virtual void OnKeyBack() => Bound.OnKeyBack();

    /// <summary>A run-time copy for a second instance of the same unit: a plain controller, not of the key class.</summary>
    public virtual ControllerSO Clone() => new()
    {
        Name = Name,
        includeInBuild = includeInBuild,
        m_Reference = new AssetReference(m_Reference.Address),
        m_IsClone = true,
    };

    private IControllerListener Bound =>
        controllerListener ?? throw new InvalidOperationException($"{Name} has no listener bound.");
}
