using Motovex.Engine.Diagnostics;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Toolkit.UI;

/// <summary>The catalogue of item icons, looked up by kind. The lookup map is built on first use and then kept.</summary>
public sealed class ItemManagerSO : GameAsset
{
    public List<ItemSystem.ItemData> m_ItemData = [];
    private Dictionary<ItemType, ItemSystem.ItemData>? m_ItemDataDictionary;

    /// <summary>The icon of <paramref name="itemType"/>, or empty when the catalogue has none.</summary>
    public Sprite? GetSprite(ItemType itemType)
    {
        m_ItemDataDictionary ??= BuildDictionary();
        return m_ItemDataDictionary.TryGetValue(itemType, out var data) ? data.GetSprite() : null;
    }

    // Walked from the last entry to the first, so when a kind is listed twice its first entry stands.
    private Dictionary<ItemType, ItemSystem.ItemData> BuildDictionary()
    {
        var map = new Dictionary<ItemType, ItemSystem.ItemData>();
        for (var i = m_ItemData.Count - 1; i >= 0; i--)
        {
            var data = m_ItemData[i];
            if (data is null)
                continue;
            if (map.ContainsKey(data.ItemType))
                Log.Error($"Item catalogue {Name} lists {data.ItemType} more than once; its first entry is used.");
            map[data.ItemType] = data;
        }
        return map;
    }
}
