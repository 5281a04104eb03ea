using Motovex.Engine;

namespace Motovex.Race.Actors;

/// <summary>
/// The services above the race that its cars call, wired once per run by whoever owns them. Unwired services are
/// reported in the log at each call rather than treated as having succeeded.
/// </summary>
public static class RaceServices
{
    private static readonly RunLocal<IRaceTracking?> tracking = new();
    private static readonly RunLocal<IDeathAdvertisement?> deathAdvertisement = new();

    public static IRaceTracking? Tracking
    {
        get => tracking.Value;
        set => tracking.Value = value;
    }

    public static IDeathAdvertisement? DeathAdvertisement
    {
        get => deathAdvertisement.Value;
        set => deathAdvertisement.Value = value;
    }
}
