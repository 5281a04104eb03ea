using Motovex.Engine;

namespace Motovex.Data.Persistence;

/// <summary>Decodes packaged text by mode with the running game's save settings, as the save store would.</summary>
internal static class PackagedText
{
    private static readonly RunLocal<SaveCodec?> codec = new();

    private static SaveCodec Codec => codec.Value ??= new SaveCodec(SaveSettings.Current);

    public static string Key => Codec.Key;

    /// <summary>The record in the text; throws on text that does not decode.</summary>
    public static T? ConvertData<T>(string raw, FileSystemMode mode)
        where T : class => SaveJson.Deserialize<T>(Codec.FromRaw(raw, mode));
}
