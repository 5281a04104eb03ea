using Motovex.Engine;

namespace Motovex.Services.Ads;

/// <summary>
/// Whether the device has any network reachability, as the advertisement code asks before loading and reports in its
/// events. Nothing is probed: the game talks to no host for advertisements, so it is what the run says, reachable
/// unless a test or a tool says otherwise.
/// </summary>
public static class DeviceNetwork
{
    private static readonly RunLocal<bool> reachable = new(static () => true);

    public static bool IsReachable
    {
        get => reachable.Value;
        set => reachable.Value = value;
    }
}
