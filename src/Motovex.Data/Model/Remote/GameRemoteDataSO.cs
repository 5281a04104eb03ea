using System.Globalization;
using Motovex.Data.Model.Bases;
using Motovex.Data.Persistence;
using Motovex.Engine.Diagnostics;
using Newtonsoft.Json;

namespace Motovex.Data.Model.Remote;

/// <summary>
/// Keeps the remote values in their own save file. A first start takes the default row and writes it at once; the
/// values fetched at boot replace the record in memory and reach the file at the next save, so the latest fetched
/// values survive a start without network.
/// </summary>
public sealed class GameRemoteDataSO : GameLocalSyncData
{
    /// <summary>What a text that is no list of levels gives.</summary>
    public static readonly int[] FallbackRateLevels = [9, 20, 40];

    public GameRemoteDataDefault m_Default = null!;

    public RemoteData? m_Data;

    private bool m_IsInitialized;

    public RemoteData? Data => m_Data;

    public bool IsInitialized => m_IsInitialized;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_IsInitialized = false;
    }

    public override void LoadData()
    {
        if (!BeginLoad())
            return;
        m_Data = PersistentDataUtilities.Load<RemoteData>(m_PublicMode, m_Path);
        DeveloperHooks.Raise(this);
        if (m_Data is null)
        {
            m_Data = m_Default.Default[0];
            ParseRateLevelData();
            EndLoad();
            m_IsInitialized = true;
            SaveData();
        }
        else
        {
            // Saved rate levels are used as saved; a file without them gets them parsed rather than none.
            if (m_Data.rateLevels is null)
                ParseRateLevelData();
            EndLoad();
            m_IsInitialized = true;
        }
    }

    public override void SaveData() => Write(m_Data, "gameRemoteData == null");

    /// <summary>
    /// Takes every key the service holds as an integer (text for <c>levelRateData</c>); a key that is missing or
    /// no integer keeps the field's value. Saves nothing.
    /// </summary>
    public override void OverriderData(object data)
    {
        if (data is not IRemoteConfigValues remote || m_Data is null)
            return;
        var record = m_Data;
        record.count_adsDie = Int(remote, nameof(RemoteData.count_adsDie), record.count_adsDie);
        record.fullads_enable = Int(remote, nameof(RemoteData.fullads_enable), record.fullads_enable);
        record.interstitialAds_Interval = Int(remote, nameof(RemoteData.interstitialAds_Interval), record.interstitialAds_Interval);
        record.interstitialAds_MinLevel = Int(remote, nameof(RemoteData.interstitialAds_MinLevel), record.interstitialAds_MinLevel);
        record.level_gift = Int(remote, nameof(RemoteData.level_gift), record.level_gift);
        record.lv_adsDie = Int(remote, nameof(RemoteData.lv_adsDie), record.lv_adsDie);
        record.lv_adsmenu = Int(remote, nameof(RemoteData.lv_adsmenu), record.lv_adsmenu);
        record.lv_moregame = Int(remote, nameof(RemoteData.lv_moregame), record.lv_moregame);
        record.lvSuggestNitros = Int(remote, nameof(RemoteData.lvSuggestNitros), record.lvSuggestNitros);
        record.time_showadsmenu = Int(remote, nameof(RemoteData.time_showadsmenu), record.time_showadsmenu);
        record.userGet_Count = Int(remote, nameof(RemoteData.userGet_Count), record.userGet_Count);
        record.time_load_startads = Int(remote, nameof(RemoteData.time_load_startads), record.time_load_startads);
        if (remote.TryGetString(nameof(RemoteData.levelRateData), out var rates))
            record.levelRateData = rates;
        if (remote.TryGetLong(nameof(RemoteData.nitroSuggestionGap), out var gap))
            record.nitroSuggestionGap = gap;
        ParseRateLevelData();
    }

    /// <summary>Levels separated by "|"; any part that is no integer, an empty one included, gives the fallback list.</summary>
    public void ParseRateLevelData()
    {
        if (m_Data is null)
            return;
        var levels = new List<int>();
        foreach (var part in (m_Data.levelRateData ?? "").Split('|'))
        {
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
            {
                levels = [.. FallbackRateLevels];
                break;
            }
            levels.Add(level);
        }
        m_Data.rateLevels = levels;
    }

    /// <summary>
    /// Clears the map and refills it with the JSON list's items by id; null for empty or unreadable text. Kept for
    /// tables keyed by id.
    /// </summary>
    public static List<T>? UpdateDictionaryValue<T>(Dictionary<int, T> dictionary, string rawData, Func<T, int> id)
    {
        if (string.IsNullOrEmpty(rawData))
            return null;
        try
        {
            var list = JsonConvert.DeserializeObject<List<T>>(rawData);
            dictionary.Clear();
            foreach (var item in list ?? [])
                dictionary[id(item)] = item;
            return list;
        }
        catch (Exception exception)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ConvertDataError: {0}", exception));
            return null;
        }
    }

    // Narrowed to 32 bits as the service's integers are.
    private static int Int(IRemoteConfigValues remote, string key, int current) =>
        remote.TryGetLong(key, out var value) ? unchecked((int)value) : current;
}
