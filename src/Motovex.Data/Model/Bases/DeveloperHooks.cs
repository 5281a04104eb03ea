using Motovex.Engine;

namespace Motovex.Data.Model.Bases;

/// <summary>
/// Where the developer tools attach to the data assets: each asset reports here once it has loaded or repaired its
/// record, and the tools add their widgets for it. Without the tools nothing listens and the call costs nothing.
/// </summary>
public static class DeveloperHooks
{
    private static readonly RunLocal<Action<object>?> listeners = new();

    public static event Action<object>? AssetReady
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    public static void Raise(object asset) => listeners.Value?.Invoke(asset);
}
