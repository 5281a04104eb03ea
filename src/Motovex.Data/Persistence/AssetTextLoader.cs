
namespace Motovex.Data.Persistence;

/// <summary>Reads a record from a packaged text asset of the asset catalog, decoded by mode.</summary>
public static class AssetTextLoader
{
    public static string Key => PackagedText.Key;

    public static Task<T?> LoadDataFromText<T>(TextResourceReference reference, FileSystemMode mode, Action<float>? progress = null)
        where T : class => LoadDataFromText<T>(reference.guid, mode, progress);

    /// <summary>
    /// Loads the text asset at the address and builds the record. With a progress callback, which hears 1 when the
    /// text has arrived, an asset that fails to load gives no record; without one the failure ends the task. Text that
    /// does not decode always ends the task with its error.
    /// </summary>
    public static async Task<T?> LoadDataFromText<T>(string path, FileSystemMode mode, Action<float>? progress = null)
        where T : class
    {
        TextAsset asset;
        if (progress is null)
        {
            asset = await Engine.Engine.Current.Assets.LoadAsync<TextAsset>(path);
        }
        else
        {
            progress(0f);
            try
            {
                asset = await Engine.Engine.Current.Assets.LoadAsync<TextAsset>(path);
            }
            catch (Exception exception) when (exception is KeyNotFoundException or InvalidCastException)
            {
                return null;
            }
            progress(1f);
        }
        return PackagedText.ConvertData<T>(asset.text, mode);
    }
}
