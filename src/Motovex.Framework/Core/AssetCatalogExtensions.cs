using Motovex.Engine.Assets;

namespace Motovex.Framework.Core;

public static class AssetCatalogExtensions
{
    /// <summary>
    /// Registers a data asset under <paramref name="address"/>. It is made on its first load, named after the last
    /// segment of the address, wired and then enabled.
    /// </summary>
    public static void RegisterAsset<T>(this AssetCatalog catalog, string address, Action<T>? configure = null)
        where T : GameAsset, new() =>
        catalog.Register(address, () => GameAsset.Create(NameOf(address), configure));

    private static string NameOf(string address)
    {
        var slash = address.LastIndexOf('/');
        var file = slash < 0 ? address : address[(slash + 1)..];
        var dot = file.LastIndexOf('.');
        return dot <= 0 ? file : file[..dot];
    }
}
