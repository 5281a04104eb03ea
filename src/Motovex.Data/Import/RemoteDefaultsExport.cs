using System.Reflection;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Tables;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Import;

/// <summary>
/// Writes imported default remote values as the content table the game reads. The file is checked by the table's own
/// reader before it replaces the old one, so an import never leaves a table the game would refuse.
/// </summary>
public static class RemoteDefaultsExport
{
    /// <summary>The threshold row 0 of the table in <paramref name="path"/> holds, or the game's default.</summary>
    public static float ExistingThreshold(string path)
    {
        try
        {
            var root = JObject.Parse(File.ReadAllText(path));
            return root["Default"]?[0]?[RemoteKeys.taichi_Threshold]?.Value<float>() ?? RemoteKeys.DefaultTaichiThreshold;
        }
        catch (Exception exception) when (exception is IOException or JsonException or InvalidCastException or ArgumentException)
        {
            return RemoteKeys.DefaultTaichiThreshold;
        }
    }

    /// <summary>
    /// Writes the rows, with the revenue threshold (which the record does not hold) in every row. Throws a
    /// <see cref="ContentTableException"/> when the rows make no usable table; the old file then stays.
    /// </summary>
    public static void Write(GameRemoteDataDefault table, float threshold, string path)
    {
        var rows = new JArray();
        foreach (var row in table.Default)
        {
            var json = new JObject();
            foreach (var field in typeof(RemoteData).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken))
            {
                // The parsed list of rate levels is made from levelRateData when the game loads.
                if (field.Name != nameof(RemoteData.rateLevels))
                    json[field.Name] = JToken.FromObject(field.GetValue(row) ?? "");
            }
            json[RemoteKeys.taichi_Threshold] = threshold;
            rows.Add(json);
        }
        var text = new JObject { ["Default"] = rows }.ToString(Formatting.Indented) + "\n";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var side = Path.Combine(folder, Path.GetFileName(path) + ".import");
        File.WriteAllText(side, text);
        try
        {
            RemoteDefaultsTable.Read(TableFile.Open(folder, Path.GetFileName(side)));
            File.Move(side, path, overwrite: true);
        }
        finally
        {
            File.Delete(side);
        }
    }
}
