namespace Motovex.Engine.Scenes;

/// <summary>A loaded set of root objects. Its objects wake when the scene is activated and are destroyed when it unloads.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public bool IsActivated { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>Makes a new root object in this scene.</summary>
    public SceneObject CreateRoot(string name, bool withRectTransform = false) =>
        Add(new SceneObject(name, withRectTransform));

    /// <summary>Places a detached object at the root of this scene; it wakes if the scene is live.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Transform.Parent is not null)
            root.Transform.SetParent(null);
        root.RootObject.OwnScene?.RemoveRoot(root);
        AddRoot(root);
        root.Lifecycle.Refresh(root);
        return root;
    }

    internal void AddRoot(SceneObject root)
    {
        if (root.OwnScene == this)
            return;
        root.OwnScene?.RemoveRoot(root);
        root.OwnScene = this;
        roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        if (root.OwnScene != this)
            return;
        roots.Remove(root);
        root.OwnScene = null;
    }

    internal int RootIndexOf(SceneObject root) => roots.IndexOf(root);

    /// <summary>Every object of the scene, roots first in order, each followed by its descendants.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in roots.ToArray())
        {
            foreach (var sceneObject in root.SelfAndDescendants())
                yield return sceneObject;
        }
    }

    public override string ToString() => Name;
}
