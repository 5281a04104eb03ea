using Motovex.Data.Model.Vehicles;
using Newtonsoft.Json;

namespace Motovex.Data.Model.Player;

/// <summary>Progress, cars, battle pass and spoilers.</summary>
public sealed class GamePlayData
{
    /// <summary>Told the new level after every assignment of <see cref="Level"/>; not saved.</summary>
    [JsonIgnore]
    public Action<int>? onLevelChange;

    /// <summary>The level the next race loads, from 1.</summary>
    public int Level
    {
        get;
        set
        {
            field = value;
            onLevelChange?.Invoke(value);
        }
    }

    /// <summary>The free nitro of the pre-race suggestion was taken.</summary>
    public bool FreeNitro { get; set; }

    public VehicleArchivedData? VehicleArchivedData { get; set; }

    public BattlePassData? BattlePassData { get; set; }

    public ItemSpoiler? Spoiler { get; set; }
}
