using Motovex.Data.Model.Vehicles;

namespace Motovex.Data.Model.Player;

/// <summary>The older game's first record, read from the preference entry "user_data" for migration only.</summary>
public sealed class UserData
{
    public const string PreferenceKey = "user_data";

    public int cash;

    public int level;

    public string? lastActiveTime;

    public int dayActive;

    public int session;

    public int fullAdsCount;

    public int rewardAdsCount;

    public bool rated;

    public VehicleArchivedData? vehicleArchivedData;

    public List<RewardedAdCounter>? rewardedAdCounters;
}
