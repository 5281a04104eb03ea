/*
 * Reads four small, unrelated tables, each through its own method that turns a root node into one
 * asset. Lengths and entries are checked during the read, and the first bad one throws with its
 * place in the file. The methods share no state and can be called in any order.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Tables;

/// <summary>Reads the coin-bonus ladder, the opponents' names, the flags and the garage buttons' look.</summary>
internal static class SmallTables
{
    /// <summary>Seven opponents race the player, each with a name of his own.</summary>
    public const int MinimumNames = 7;

    public static CoinBonusDataSO ReadCoinBonus(TableNode root)
    {
        // Rungs keep the file's order, which is not checked; zero coins or minutes are accepted.
        var rungs = root.Items("rungs", minimum: 1).ConvertAll(node => new Bonus
        {
            coin = node.Int("coin", minimum: 0),
            time = node.Int("minutes", minimum: 0),
        });
        return GameAsset.Create<CoinBonusDataSO>("CoinBonusData", bonus => bonus.CoinBonus = [.. rungs]);
    }

    public static PlayerNameDataSO ReadPlayerNames(TableNode root)
    {
        var names = root.Items("names", MinimumNames).ConvertAll(node =>
        {
            var name = node.AsString();
            // Trim only tests for blank text; the name is stored with its outer spaces.
            return name.Trim().Length > 0 ? name : throw node.Error("is empty");
        });
        return GameAsset.Create<PlayerNameDataSO>("PlayerNameData", data => data.namePlayer = [.. names]);
    }

    public static FlagCollectionSO ReadFlags(TableNode root)
    {
        var nodes = root.Items("flags", minimum: 1);
        // Codes and art are parallel lists: index i in both is the same flag, so each pass of the
        // loop must add to both.
        var codes = new List<string>(nodes.Count);
        var art = new List<string>(nodes.Count);
        foreach (var node in nodes)
        {
            var code = node.String("code");
            // The length is tested first so that both indexes exist; "us" passes, "US" and "usa"
            // do not.
            if (code.Length != 2 || !char.IsAsciiLetterLower(code[0]) || !char.IsAsciiLetterLower(code[1]))
                throw node.Error($"\"{code}\" is not two lower-case letters", "code");
            if (codes.Contains(code))
                throw node.Error($"\"{code}\" is listed twice", "code");
            codes.Add(code);
            // Missing art is stored as empty text, not skipped, or later flags would take the
            // wrong art.
            art.Add(node.String("art", ""));
        }
        // A player whose country is unknown shows the default country's flag.
        if (!codes.Contains(Player.GameInfoData.DefaultCountry))
            throw root.Error($"has no \"{Player.GameInfoData.DefaultCountry}\", the country of a player not yet located", "flags");
        return GameAsset.Create<FlagCollectionSO>("FlagCollection", flags =>
        {
            flags.countryCodes = [.. codes];
            flags.flagSprites = [.. art];
        });
    }

    /// <summary>
    /// Unlike in the other readers, the fields are read inside the callback; all four are required.
    /// </summary>
    public static ButtonVehicleOptionUIConfig ReadGarageButtons(TableNode root) =>
        GameAsset.Create<ButtonVehicleOptionUIConfig>("ButtonVehicleOptionUIConfig", config =>
        {
            config.backgroundSprite = [.. root.Items("backgrounds", minimum: 2).ConvertAll(node => node.AsString())];
            config.buttonSprite = [.. root.Items("buttons", minimum: 2).ConvertAll(node => node.AsString())];
            config.nameColorInactive = root.Color("nameColorInactive");
            config.costColor = root.Color("costColor");
        });
}
