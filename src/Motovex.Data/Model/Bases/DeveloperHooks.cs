using Motovex.Engine;

namespace Motovex.Data.Model.Bases;

/// <summary>
/// Where the developer tools attach to the data assets: each asset reports here once it has loaded or repaired its
/// record. Tools that open later (developer mode unlocked during play) find every asset that has reported so far in
/// <see cref="ReadyAssets"/>; without the tools nothing listens and the call costs a list entry.
/// </summary>
public static class DeveloperHooks
{
    private static readonly RunLocal<State> state = new(static () => new State());

    public static event Action<object>? AssetReady
    {
        add => state.Value.Listeners += value;
        remove => state.Value.Listeners -= value;
    }

    /// <summary>The assets that have reported in this run, each once, in the order of their first report.</summary>
    public static IReadOnlyList<object> ReadyAssets => state.Value.Assets;

    public static void Raise(object asset)
    {
        var run = state.Value;
        if (!run.Assets.Contains(asset))
            run.Assets.Add(asset);
        run.Listeners?.Invoke(asset);
    }

    private sealed class State
    {
        public readonly List<object> Assets = [];
        public Action<object>? Listeners;
    }
}
