using Motovex.Engine.Assets;

namespace Motovex.Race.Levels;

/// <summary>Registers every level file of a folder as a template, in file-name order, and lists their addresses.</summary>
public static class LevelTemplates
{
    public const string AddressPrefix = "levels/";

    public static string[] Register(AssetCatalog catalog, string folder)
    {
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var addresses = new string[files.Length];
        for (var i = 0; i < files.Length; i++)
        {
            var path = files[i];
            addresses[i] = AddressPrefix + Path.GetFileNameWithoutExtension(path);
            // Read when the level is asked for, so a faulty file fails its own load and no other.
            catalog.RegisterTemplate(addresses[i], () => LevelBuilder.Load(path).SceneObject);
        }
        return addresses;
    }
}
