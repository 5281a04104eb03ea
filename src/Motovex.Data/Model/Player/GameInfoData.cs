using Motovex.Framework.Core;

namespace Motovex.Data.Model.Player;

/// <summary>Counters, timers and profile. Times are packed UTC date-times (yyyyMMddHHmmss; 0 or less: never).</summary>
public sealed class GameInfoData : IDataBeforeSerialize, IDataAfterDeserialized
{
    public const string DefaultCountry = "us";

    /// <summary>When the record was last saved.</summary>
    public long LastActiveTime { get; set; }

    /// <summary>Days on which the game was started, counting the first.</summary>
    public int DayActive { get; set; }

    public int Session { get; set; }

    public int FullAdsCount { get; set; }

    public int RewardAdsCount { get; set; }

    public bool Rated { get; set; }

    public List<RewardedAdCounter>? RewardedAdCounters { get; set; } = [];

    public string? UserName { get; set; } = "";

    /// <summary>Lower case.</summary>
    public string? CountryCodePlayer { get; set; } = DefaultCountry;

    public bool IsGetCountry { get; set; }

    /// <summary>Next free-cash rung; back to 0 on a new day.</summary>
    public int CountFreeCash { get; set; }

    /// <summary>The next day change; −1 until the first start has set it.</summary>
    public long TimeDailyBonus { get; set; } = -1;

    /// <summary>Next timed coin-bonus rung; back to 0 on a new day.</summary>
    public int CountBonus { get; set; }

    /// <summary>When the next coin-bonus rung is due.</summary>
    public long TimeEnd { get; set; }

    /// <summary>Next daily-bonus rung to claim.</summary>
    public int LevelDailyTask { get; set; }

    /// <summary>From when the next daily-bonus rung can be claimed; 0 or less: now.</summary>
    public long TimeEndDailyBonus { get; set; }

    public int IdSpoilerCur { get; set; }

    /// <summary>The post-race gift bar, 0 to 1.</summary>
    public float Gift { get; set; }

    /// <summary>The second-active-day attribution event was sent.</summary>
    public bool RRD1 { get; set; }

    public void OnBeforeSerialize() => LastActiveTime = DateTimeUtil.ToLong(TimeExtensions.UtcNow);

    /// <summary>Counts a start on a new UTC date as an active day, and asks for the country until it is known.</summary>
    public void OnAfterDeserialized()
    {
        if (TimeExtensions.UtcNow.Date != DateTimeUtil.ToTime(LastActiveTime).Date)
            DayActive += 1;
        RewardedAdCounters ??= [];
        if (!IsGetCountry)
            SetCountry();
    }

    /// <summary>Looks the country up in the background; the answer waits in memory for the next save.</summary>
    public void SetCountry() => _ = CountryLookup.Start(this);
}
