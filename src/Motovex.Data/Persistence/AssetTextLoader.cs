
namespace Motovex.Data.Persistence;

/// <summary>Reads a record from a packaged text asset of the asset catalog, decoded by mode.</summary>
public static class AssetTextLoader
{
    public static string Key => PackagedText.Key;

    public static Task<T?> LoadDataFromText<T>(TextResourceReference reference, FileSystemMode mode, Action<float>? progress = null)
        where T : class => LoadDataFromText<T>(reference.guid, mode, progress);

    /// <summary>
    /// Loads the text asset at the address and builds the record; the progress callback hears 1 when the text has
    /// arrived. An error (no such asset, text that does not decode) ends the task with that error.
    /// </summary>
    public static async Task<T?> LoadDataFromText<T>(string path, FileSystemMode mode, Action<float>? progress = null)
        where T : class
    {
        progress?.Invoke(0f);
        var asset = await Engine.Engine.Current.Assets.LoadAsync<TextAsset>(path);
        progress?.Invoke(1f);
        return PackagedText.ConvertData<T>(asset.text, mode);
    }
}
