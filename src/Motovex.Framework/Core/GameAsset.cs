namespace Motovex.Framework.Core;

/// <summary>
/// A data asset: a plain object made once per run, registered in the engine's catalog by address and shared by every
/// holder. It is enabled when made and disabled when the run lets it go.
/// </summary>
public abstract class GameAsset
{
    /// <summary>The asset's name, as logs and the flow's name lookups see it.</summary>
    public string Name { get; set; } = "";

    public bool IsEnabled { get; private set; }

    public void Enable()
    {
        if (IsEnabled)
            return;
        IsEnabled = true;
        OnEnable();
    }

    public void Disable()
    {
        if (!IsEnabled)
            return;
        IsEnabled = false;
        OnDisable();
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Makes an enabled asset of the given name, wired by <paramref name="configure"/> before it is enabled.</summary>
    public static T Create<T>(string name, Action<T>? configure = null) where T : GameAsset, new()
    {
        var asset = new T { Name = name };
        configure?.Invoke(asset);
        asset.Enable();
        return asset;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
