/*
 * Keeps each component's state in step with its object. Additions, enable switches and parent
 * changes all lead to Refresh, which wakes a component once and then hands it to SwitchOn or
 * SwitchOff; these two alone change Live and the membership of the stage sets. Start is put off
 * until RunPendingStarts, and requested destruction until DestroyScheduled. Callbacks go through
 * Guard and may re-enter this class, so flags are set before the call and checked again after it.
 */
using Motovex.Engine.Diagnostics;

namespace Motovex.Engine.Scenes;

/// <summary>
/// Wakes, switches and destroys components as their objects enter live scenes, change activity and leave, and keeps
/// the sets of components that each frame stage visits.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// May hold a component twice, or one since switched off; RunPendingStarts filters these out.
    /// </summary>
    private readonly List<Component> pendingStart = [];
    private readonly List<SceneObject> objectsToDestroy = [];
    private readonly List<Component> componentsToDestroy = [];

    internal ComponentSet Updating { get; } = new();

    internal ComponentSet Stepping { get; } = new();

    internal ComponentSet LateUpdating { get; } = new();

    internal ComponentSet PauseListeners { get; } = new();

    internal ComponentSet FocusListeners { get; } = new();

    internal ComponentSet QuitListeners { get; } = new();

    /// <summary>Every component that is currently live, in no particular order.</summary>
    internal HashSet<Component> LiveComponents { get; } = new(ReferenceEqualityComparer.Instance);

    internal void ComponentAdded(Component component) => Refresh(component);

    internal void ComponentSwitched(Component component) => Refresh(component);

    internal void ParentChanged(SceneObject sceneObject, SceneObject? oldParent)
    {
        // An object that lost its parent becomes a root of the old parent's scene; one that gained
        // a parent stops being a root.
        if (sceneObject.Transform.Parent is null && oldParent is not null)
            oldParent.Scene?.AddRoot(sceneObject);
        else if (sceneObject.Transform.Parent is not null)
            sceneObject.OwnScene?.RemoveRoot(sceneObject);
        Refresh(sceneObject);
        foreach (var component in sceneObject.Components)
            Guard(component, static c => c.OnParentChanged());
    }

    /// <summary>Brings every component of the object and its descendants in line with where the object now is.</summary>
    internal void Refresh(SceneObject sceneObject)
    {
        foreach (var descendant in sceneObject.SelfAndDescendants())
        {
            // Indexed, with Count read on each pass, because Awake or OnEnable may add components
            // to this object during the loop.
            for (var i = 0; i < descendant.Components.Count; i++)
                Refresh(descendant.Components[i]);
        }
    }

    private void Refresh(Component component)
    {
        var owner = component.SceneObject;
        // Being on an inactive object outweighs Enabled. A component that has not yet woken stays
        // so until a Refresh finds its object live and active.
        if (component.Destroyed || !owner.IsLive || !owner.ActiveInHierarchy)
        {
            SwitchOff(component);
            return;
        }
        if (!component.Awoken)
        {
            // Set before the call, so a Refresh triggered from inside Awake does not run Awake
            // again.
            component.Awoken = true;
            Guard(component, static c => c.Awake());
            // Awake may have switched the object off or destroyed it.
            if (component.Destroyed || !owner.IsLive || !owner.ActiveInHierarchy)
                return;
        }
        if (component.Enabled)
            SwitchOn(component);
        else
            SwitchOff(component);
    }

    private void SwitchOn(Component component)
    {
        if (component.Live)
            return;
        // Live and the sets are filled in before OnEnable, so an OnEnable that disables its own
        // component reaches SwitchOff with everything in place to undo.
        component.Live = true;
        LiveComponents.Add(component);
        var entries = component.EntryPoints;
        if (entries.HasFlag(EntryPoints.Update)) Updating.Add(component);
        if (entries.HasFlag(EntryPoints.FixedUpdate)) Stepping.Add(component);
        if (entries.HasFlag(EntryPoints.LateUpdate)) LateUpdating.Add(component);
        if (entries.HasFlag(EntryPoints.ApplicationPause)) PauseListeners.Add(component);
        if (entries.HasFlag(EntryPoints.ApplicationFocus)) FocusListeners.Add(component);
        if (entries.HasFlag(EntryPoints.ApplicationQuit)) QuitListeners.Add(component);
        Guard(component, static c => c.OnEnable());
        // Live is read again because OnEnable may have switched the component off. One that has
        // already started is not queued when it is enabled again.
        if (!component.Started && component.Live)
            pendingStart.Add(component);
    }

    private void SwitchOff(Component component)
    {
        if (!component.Live)
            return;
        component.Live = false;
        LiveComponents.Remove(component);
        Updating.Remove(component);
        Stepping.Remove(component);
        LateUpdating.Remove(component);
        PauseListeners.Remove(component);
        FocusListeners.Remove(component);
        QuitListeners.Remove(component);
        component.SceneObject.Engine.Routines.StopAll(component);
        Guard(component, static c => c.OnDisable());
    }

    /// <summary>Runs <see cref="Component.Start"/> for every component switched on since the last call.</summary>
    internal void RunPendingStarts()
    {
        // Start may switch on further components, which land in the emptied list and get their
        // Start in a later round of this same call.
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var component in batch)
            {
                // Switching on, off and on again before this call queues a component twice; the
                // second entry finds Started set. One that is off now is dropped, and its next
                // SwitchOn queues it again.
                if (component.Started || !component.Live)
                    continue;
                component.Started = true;
                Guard(component, static c => c.Start());
            }
        }
    }

    internal void ScheduleDestroy(SceneObject sceneObject)
    {
        if (!objectsToDestroy.Contains(sceneObject))
            objectsToDestroy.Add(sceneObject);
    }

    internal void ScheduleDestroy(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException("A transform goes only with its object.");
        if (!componentsToDestroy.Contains(component))
            componentsToDestroy.Add(component);
    }

    /// <summary>Carries out the destruction requested during the frame.</summary>
    internal void DestroyScheduled()
    {
        // OnDisable and OnDestroy may schedule more destruction, so rounds repeat until both lists
        // are empty.
        while (objectsToDestroy.Count > 0 || componentsToDestroy.Count > 0)
        {
            var components = componentsToDestroy.ToArray();
            componentsToDestroy.Clear();
            foreach (var component in components)
                DestroyComponent(component);
            var objects = objectsToDestroy.ToArray();
            objectsToDestroy.Clear();
            foreach (var sceneObject in objects)
                DestroyNow(sceneObject);
        }
    }

    internal void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
            return;
        // Copied, since the callbacks below may change the hierarchy.
        var doomed = sceneObject.SelfAndDescendants().ToArray();
        // The whole subtree is switched off first, so each OnDisable here runs before this call
        // marks any member destroyed or runs an OnDestroy.
        foreach (var member in doomed)
        {
            foreach (var component in member.Components.ToArray())
                SwitchOff(component);
        }
        foreach (var member in doomed)
        {
            member.IsDestroyed = true;
            foreach (var component in member.Components.ToArray())
            {
                // Set before OnDestroy, so a Refresh during that callback cannot switch the
                // component back on.
                component.Destroyed = true;
                // A component that never woke gets no OnDestroy.
                if (component.Awoken)
                    Guard(component, static c => c.OnDestroy());
            }
        }
        sceneObject.OwnScene?.RemoveRoot(sceneObject);
        // Detached last, so the callbacks above still run with the object under its parent.
        sceneObject.Transform.DetachFromParentForDestroy();
    }

    private void DestroyComponent(Component component)
    {
        if (component.Destroyed)
            return;
        SwitchOff(component);
        component.Destroyed = true;
        if (component.Awoken)
            Guard(component, static c => c.OnDestroy());
        // Taken off its object only after OnDestroy has run.
        component.SceneObject.RemoveComponent(component);
    }

    /// <summary>Runs one entry point of one component; an exception is logged and the frame goes on.</summary>
    internal static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            // Flags set before the call stand: a component whose Awake throws counts as awoken, is
            // not retried, and still goes on to OnEnable if enabled.
            Log.Exception(exception);
        }
    }
}
