using Motovex.Engine;

namespace Motovex.Race.Session;

/// <summary>
/// The run's link to the outside services and the two start-advertisement flags, which the advertisement code sets
/// when an interstitial has loaded. All belong to the run: a new run starts quiet with both flags down.
/// </summary>
public static class SessionServices
{
    private static readonly RunLocal<State> state = new(static () => new State());

    public static ISessionServices Current
    {
        get => state.Value.Services;
        set => state.Value.Services = value;
    }

    public static ICarAssembly? CarAssembly
    {
        get => state.Value.CarAssembly;
        set => state.Value.CarAssembly = value;
    }

    /// <summary>The mediation service's interstitial has loaded. Written from any thread, only ever raised.</summary>
    public static bool MaxAdsReady
    {
        get => Volatile.Read(ref state.Value.MaxAdsReady);
        set => Volatile.Write(ref state.Value.MaxAdsReady, value);
    }

    /// <summary>The fallback ad network's interstitial has loaded.</summary>
    public static bool AdModReady
    {
        get => Volatile.Read(ref state.Value.AdModReady);
        set => Volatile.Write(ref state.Value.AdModReady, value);
    }

    private sealed class State
    {
        public ISessionServices Services = new QuietSessionServices();
        public ICarAssembly? CarAssembly;
        public bool MaxAdsReady;
        public bool AdModReady;
    }
}
