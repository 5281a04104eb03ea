using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Core;

/// <summary>
/// Base of components of which one lives per run: found in the loaded scenes or made on first access. A second one
/// that wakes while the first lives destroys its own object. Main thread only.
/// </summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>, new()
{
    private static readonly RunLocal<T?> instance = new();
    private static readonly RunLocal<bool> instanceExisting = new();

    /// <summary>Whether the instance is kept across scene loads; a derived class may switch it off before it wakes.</summary>
    protected bool dontDestroyOnLoad = true;

    /// <summary>Set on a duplicate that is destroying itself; derived wake steps stop when they see it.</summary>
    protected bool IsDuplicate { get; private set; }

    public static T Instance
    {
        get
        {
            var current = Live(instance.Value) ?? Live(Motovex.Engine.Engine.Current.Scenes.FindFirst<T>()) ?? CreateInstance();
            instance.Value = current;
            if (current.dontDestroyOnLoad)
                KeepAcrossLoads(current);
            return current;
        }
    }

    public static bool IsInstanceExisting => instanceExisting.Value;

    protected override void Awake()
    {
        var recorded = Live(instance.Value);
        if (recorded is not null && recorded != this)
        {
            IsDuplicate = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance.Value = (T)this;
        instanceExisting.Value = true;
        if (dontDestroyOnLoad)
            KeepAcrossLoads(this);
    }

    protected override void OnDestroy()
    {
        // A duplicate going away leaves the living instance's record alone.
        if (instance.Value == this)
            instanceExisting.Value = false;
    }

    private static T CreateInstance()
    {
        var holder = new SceneObject(typeof(T).Name);
        var created = holder.AddComponent<T>();
        Motovex.Engine.Engine.Current.Scenes.ActiveScene.Add(holder);
        return created;
    }

    private static T? Live(T? candidate) => candidate is { IsDestroyed: false } ? candidate : null;

    private static void KeepAcrossLoads(SingletonBehaviour<T> component)
    {
        var root = component.SceneObject.RootObject;
        if (root.Scene is not null && root.Scene != Motovex.Engine.Engine.Current.Scenes.KeptScene)
            root.KeepAcrossLoads();
    }
}
