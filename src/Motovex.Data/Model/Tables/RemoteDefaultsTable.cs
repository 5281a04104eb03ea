/*
 * Turns the table of default remote values into an asset that holds them in two forms. Read
 * converts each row to a RemoteData, then writes the first row out again as key and text pairs,
 * the form in which a remote configuration delivers values. A new remote value has to be added to
 * Row and KeyDefaults here, as well as to RemoteData and RemoteKeys.
 */
using System.Globalization;
using Motovex.Data.Model.Remote;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Tables;

/// <summary>Reads the rows of default remote values; every field of a row is required, so no value is left at 0 by accident.</summary>
internal static class RemoteDefaultsTable
{
    public static GameRemoteDataDefault Read(TableNode root)
    {
        // At least one row is demanded because the first is indexed below and is also the record
        // of a first start.
        var nodes = root.Items("Default", minimum: 1);
        var rows = nodes.ConvertAll(Row);
        // Taken from the node, since RemoteData has no field for it; only the first row's
        // threshold is read.
        var threshold = nodes[0].Float(RemoteKeys.taichi_Threshold);
        return GameAsset.Create<GameRemoteDataDefault>("GameRemoteDataDefault", table =>
        {
            table.Default = rows;
            // The texts are fixed here, so later changes to the first row's object do not reach
            // them.
            table.KeyDefaults = KeyDefaults(rows[0], threshold);
        });
    }

    /// <summary>
    /// Its keys must match RemoteKeys.All, which lists the same names.
    /// </summary>
    private static Dictionary<string, string> KeyDefaults(RemoteData row, float threshold)
    {
        // Invariant text keeps the decimal point on every device: 0.5 gives "0.5", where a comma
        // culture would give "0,5".
        static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
        return new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [nameof(RemoteData.fullads_enable)] = Text(row.fullads_enable),
            [nameof(RemoteData.interstitialAds_Interval)] = Text(row.interstitialAds_Interval),
            [nameof(RemoteData.interstitialAds_MinLevel)] = Text(row.interstitialAds_MinLevel),
            [nameof(RemoteData.time_showadsmenu)] = Text(row.time_showadsmenu),
            [nameof(RemoteData.lv_adsmenu)] = Text(row.lv_adsmenu),
            [nameof(RemoteData.level_gift)] = Text(row.level_gift),
            [nameof(RemoteData.lv_adsDie)] = Text(row.lv_adsDie),
            [nameof(RemoteData.count_adsDie)] = Text(row.count_adsDie),
            [nameof(RemoteData.lvSuggestNitros)] = Text(row.lvSuggestNitros),
            [nameof(RemoteData.nitroSuggestionGap)] = Text(row.nitroSuggestionGap),
            [nameof(RemoteData.userGet_Count)] = Text(row.userGet_Count),
            [nameof(RemoteData.time_load_startads)] = Text(row.time_load_startads),
            [nameof(RemoteData.lv_moregame)] = Text(row.lv_moregame),
            [nameof(RemoteData.levelRateData)] = row.levelRateData ?? "",
            [RemoteKeys.taichi_Threshold] = Text(threshold),
        };
    }

    /// <summary>
    /// Leaves rateLevels null; GameRemoteDataSO fills it by parsing levelRateData when it takes the
    /// row as its record.
    /// </summary>
    private static RemoteData Row(TableNode node) => new()
    {
        count_adsDie = node.Int(nameof(RemoteData.count_adsDie)),
        fullads_enable = node.Int(nameof(RemoteData.fullads_enable)),
        interstitialAds_Interval = node.Int(nameof(RemoteData.interstitialAds_Interval)),
        interstitialAds_MinLevel = node.Int(nameof(RemoteData.interstitialAds_MinLevel)),
        level_gift = node.Int(nameof(RemoteData.level_gift)),
        levelRateData = node.String(nameof(RemoteData.levelRateData)),
        lv_adsDie = node.Int(nameof(RemoteData.lv_adsDie)),
        lv_adsmenu = node.Int(nameof(RemoteData.lv_adsmenu)),
        lv_moregame = node.Int(nameof(RemoteData.lv_moregame)),
        lvSuggestNitros = node.Int(nameof(RemoteData.lvSuggestNitros)),
        nitroSuggestionGap = node.Float(nameof(RemoteData.nitroSuggestionGap)),
        time_showadsmenu = node.Int(nameof(RemoteData.time_showadsmenu)),
        time_load_startads = node.Int(nameof(RemoteData.time_load_startads)),
        userGet_Count = node.Int(nameof(RemoteData.userGet_Count)),
    };
}
