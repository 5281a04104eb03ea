namespace Motovex.Data.Model.Vehicles;

/// <summary>Fixed values of the game: place suffixes and the paint's material property names.</summary>
public static class GameConfig
{
    /// <summary>Suffixes of places 1 to 8, at index place − 1.</summary>
    public static readonly string[] RankStringExtra = ["st", "nd", "rd", "th", "th", "th", "th", "th"];

    public const string ShaderId_Color = "_Color";

    public const string ShaderId_RimColor = "_RimColor";

    public const string ShaderId_RimPower = "_RimPower";

    public const string ShaderId_Glossiness = "_Glossiness";
}
