using System.Globalization;
using Motovex.Data.Persistence;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Player;

/// <summary>
/// The older game's two records, read from the preference store when a section of the player record is missing.
/// The entries are never changed; one that is missing or does not parse leaves its slot empty.
/// </summary>
public sealed class DataConverter
{
    public readonly UserData? user_data;

    public readonly Data_User? Data_User;

    public DataConverter()
        : this(Motovex.Engine.Engine.Current.Preferences)
    {
    }

    public DataConverter(Preferences preferences)
    {
        user_data = Read<UserData>(preferences, UserData.PreferenceKey);
        Data_User = Read<Data_User>(preferences, Player.Data_User.PreferenceKey);
    }

    /// <summary>
    /// A missing section of the player record is being made from this converter: says which older records it takes
    /// over, so that a first start of this version on an older game's data can be told from a fresh one.
    /// </summary>
    public DataConverter ForSection(string section)
    {
        string[] found = [.. new[] { user_data is null ? null : UserData.PreferenceKey, Data_User is null ? null : Player.Data_User.PreferenceKey }.OfType<string>()];
        if (found.Length > 0)
            Log.Info($"{section} is new in the player record: migration from the older records {string.Join(" and ", found)}.");
        return this;
    }

    /// <summary>A date-time text of the older records, read in the device's culture, packed; 0 when empty or no date.</summary>
    public static long PackedTime(string? text) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var time)
            ? DateTimeUtil.ToLong(time)
            : 0;

    private static T? Read<T>(Preferences preferences, string key)
        where T : class
    {
        var text = preferences.GetString(key);
        if (text.Length == 0)
            return null;
        try
        {
            return SaveJson.Deserialize<T>(text);
        }
        catch (Exception exception)
        {
            Log.Warning($"The older record \"{key}\" does not parse and is ignored: {exception.Message}");
            return null;
        }
    }
}
