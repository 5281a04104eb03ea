using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Fades and gates everything below its object: the alphas of nested groups multiply, and any group that is not
/// interactable or does not block raycasts switches that off for the whole branch, unless a lower group ignores the
/// groups above it.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    private bool interactable = true;
    private bool ignoreParentGroups;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            RefreshControls();
        }
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups == value)
                return;
            ignoreParentGroups = value;
            RefreshControls();
        }
    }

    /// <summary>Lets the controls below show whether they can now be used.</summary>
    private void RefreshControls()
    {
        if (SceneObject is not { IsLive: true })
            return;
        foreach (var control in SceneObject.GetComponentsInChildren<Selectable>())
            control.Refresh();
    }

    protected internal override void OnEnable() => RefreshControls();

    protected internal override void OnDisable() => RefreshControls();

    /// <summary>Whether the groups on and above an object let its controls be used.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group)
                    continue;
                if (!group.Interactable)
                    return false;
                stop |= group.IgnoreParentGroups;
            }
            if (stop)
                return true;
        }
        return true;
    }
}
