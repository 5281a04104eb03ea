using Motovex.Content.Race;
using Motovex.Engine;
using Motovex.Engine.Assets;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Toolkit.UI;

namespace Motovex.Content.Screens;

/// <summary>
/// The picture of each kind of item wherever it shows outside the race: cash a coin, nitro its bolt and the shield
/// its crest, each on a disc of its race button's colour. Painted once a run.
/// </summary>
public static class ItemIcons
{
    /// <summary>The icon catalogue that the flying rewards look their pictures up in.</summary>
    public const string Address = "screens/ItemIcons";

    private static readonly RunLocal<Dictionary<ItemType, Sprite>> painted = new(static () => []);

    public static Sprite For(ItemType type)
    {
        var cache = painted.Value;
        if (!cache.TryGetValue(type, out var sprite))
            cache[type] = sprite = Paint(type);
        return sprite;
    }

    public static void Register(AssetCatalog catalog) =>
        catalog.RegisterAsset<ItemManagerSO>(Address, icons => icons.m_ItemData =
            [.. Enum.GetValues<ItemType>().Select(type => GameAsset.Create<ItemSystem.ItemData>($"{type} icon", item =>
                (item.ItemType, item.m_IconSprite) = (type, For(type))))]);

    private static Sprite Paint(ItemType type) => type switch
    {
        ItemType.Nitro => RaceIcons.NitroBadge(InGameScreen.NitroColour),
        ItemType.Shield => RaceIcons.ShieldBadge(InGameScreen.ShieldColour),
        _ => ButtonArt.Disc(ButtonArt.Cash),
    };
}
