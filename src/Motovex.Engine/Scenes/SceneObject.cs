using Motovex.Engine.UI;

namespace Motovex.Engine.Scenes;

/// <summary>
/// An object of a scene: a name, a tag, a physics layer, a transform and its components. An object made with
/// <c>new</c> is detached: its components wake only once it is placed in a live scene, so a template can build and wire
/// a whole hierarchy first.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(string name, bool withRectTransform = false)
    {
        Engine = Engine.Current;
        Name = name;
        Transform = withRectTransform ? new RectTransform() : new Transform();
        Attach(Transform);
    }

    public SceneObject(string name, Transform parent, bool withRectTransform = false)
        : this(name, withRectTransform) => Transform.SetParent(parent, keepWorldPose: false);

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene of this object's root; null while the hierarchy is detached.</summary>
    public Scene? Scene => RootObject.OwnScene;

    internal Scene? OwnScene { get; set; }

    public SceneObject RootObject => Transform.Parent is null ? this : Transform.Parent.SceneObject.RootObject;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>In a scene that has been activated; only live objects run.</summary>
    public bool IsLive => !IsDestroyed && Scene is { IsActivated: true };

    public bool IsDestroyed { get; internal set; }

    internal Lifecycle Lifecycle => Engine.Lifecycle;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        Lifecycle.Refresh(this);
    }

    public T AddComponent<T>() where T : Component, new() => Attach(new T());

    /// <summary>Adds a component made elsewhere; it wakes at once when the object is live and active.</summary>
    public T Attach<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        component.SceneObject = this;
        component.EntryPoints = EntryPointScan.Of(component.GetType());
        components.Add(component);
        Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
                return match;
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
                yield return match;
        }
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        found.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>This object and everything below it, depth first, the object first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var descendant in child.SceneObject.SelfAndDescendants())
                yield return descendant;
        }
    }

    /// <summary>Keeps this root object, and what is under it, alive across replacing scene loads.</summary>
    public void KeepAcrossLoads() => Engine.Scenes.Keep(this);

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject is not null && !sceneObject.IsDestroyed)
            sceneObject.Lifecycle.ScheduleDestroy(sceneObject);
    }

    /// <summary>Destroys a single component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is not null && !component.Destroyed)
            component.SceneObject.Lifecycle.ScheduleDestroy(component);
    }

    /// <summary>Destroys the object now rather than at the end of the frame.</summary>
    public static void DestroyImmediate(SceneObject? sceneObject)
    {
        if (sceneObject is not null && !sceneObject.IsDestroyed)
            sceneObject.Lifecycle.DestroyNow(sceneObject);
    }

    public override string ToString() => Name;
}
