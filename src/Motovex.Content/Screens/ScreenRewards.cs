using Motovex.Data.Model.Tables;
using Motovex.Engine.Assets;
using Motovex.Screens.Chest;

namespace Motovex.Content.Screens;

/// <summary>The cash the screens pay out of their own tables: the free-cash ladder and the chests' amounts.</summary>
public sealed record ScreenRewards(int[] FreeCash, int[] ChestCash)
{
    public const string File = "screen_rewards.json";
    public const string Address = "tables/ScreenRewards";

    /// <summary>Reads the shipped table at once, so that a broken one stops the start rather than a screen.</summary>
    public static void Register(AssetCatalog catalog)
    {
        var rewards = Read(ContentFiles.PathOf(MotovexGame.TablesFolder));
        catalog.Register(Address, () => rewards);
    }

    /// <summary>Reads and checks the table; a fault throws, naming the file and the field.</summary>
    public static ScreenRewards Read(string folder)
    {
        var root = TableFile.Open(folder, File);
        int[] Amounts(string field, int minimum) => [.. root.Items(field, minimum).ConvertAll(node => node.AsInt(minimum: 1))];
        return new ScreenRewards(Amounts("freeCash", 1), Amounts("chestCash", PopupRewardChestManager.ChestCount));
    }
}
