namespace Motovex.Data.Model.Player;

/// <summary>The older game's second record, read from the preference entry "Data_User" for migration only.</summary>
public sealed class Data_User
{
    public const string PreferenceKey = "Data_User";

    public string? name;

    public string? countryCodePlayer;

    public int count_freecash;

    public string? timedailybonus;

    public int count_bonus;

    public string? timeEnd;

    public int shield;

    public int nitro;

    public bool freeNitro;

    public string? timeEndBattlepass;

    public ItemBattlePass? batlePass;

    public int lv_dailytask;

    /// <summary>Read but not carried over.</summary>
    public bool ready_dailybonus;

    public string? timeEndDailyBonus;

    public int id_spoilerCur;

    public float gift;

    public bool rr_d1;

    public ItemSpoiler? spoiler;
}
