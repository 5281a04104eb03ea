using Motovex.Engine.Assets;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Framework.Core;

namespace Motovex.Race.Levels;

/// <summary>The levels in play order, as template addresses. After the last the list starts again.</summary>
public sealed class LevelCollectionSO : PersistentAsset
{
    public string[] assetMap = [];

    /// <summary>The entry for a level number from 1: level n + count plays the same road as level n.</summary>
    public int IndexOf(int level)
    {
        if (assetMap.Length == 0)
            throw new InvalidOperationException("The level collection holds no levels.");
        var index = (level - 1) % assetMap.Length;
        return index < 0 ? index + assetMap.Length : index;
    }

    /// <summary>
    /// Loads the level's template, places it at the root of the active scene, sets its sky for the camera and hands
    /// it to <paramref name="levelInit"/>; hands over null when the template failed, after logging the error.
    /// </summary>
    public async void GetLevel(int level, Camera? mainCamera, Action<LevelRoadMap?>? levelInit)
    {
        if (levelInit is null)
            return;
        var address = assetMap[IndexOf(level)];
        LevelRoadMap? map = null;
        try
        {
            var root = await Motovex.Engine.Engine.Current.Assets.InstantiateAsync(address);
            map = root.GetComponent<LevelRoadMap>();
            if (map is null)
            {
                Log.Error($"The level template '{address}' has no road map");
                AssetCatalog.Release(root);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"The level '{address}' failed to load: {exception.Message}");
        }
        levelInit(map?.Initialization(mainCamera));
    }
}
