namespace Motovex.Services.Analytics;

/// <summary>
/// The attribution service's event tokens by role: six lower-case letters or digits each, supplied with the build.
/// </summary>
public sealed record AttributionTokens
{
    public string Session1 { get; init; } = "k3v9sa";

    public string Session2 { get; init; } = "p8d2mw";

    public string Session4 { get; init; } = "x4n7qe";

    public string Session6 { get; init; } = "b6t1zr";

    /// <summary>The second active day.</summary>
    public string RetentionDay2 { get; init; } = "h2c5uy";

    /// <summary>Every paid impression of the mediation service.</summary>
    public string MediationImpression { get; init; } = "w9f4lj";

    /// <summary>Levels 5, 10, 15 and 20 won.</summary>
    public string LevelWin5 { get; init; } = "lw5mvx";

    public string LevelWin10 { get; init; } = "lw10mv";

    public string LevelWin15 { get; init; } = "lw15mv";

    public string LevelWin20 { get; init; } = "lw20mv";

    /// <summary>Six lower-case ASCII letters or digits.</summary>
    public static bool IsValid(string token)
    {
        if (token.Length != 6)
            return false;
        foreach (var c in token)
        {
            if (!char.IsAsciiDigit(c) && !char.IsAsciiLetterLower(c))
                return false;
        }
        return true;
    }
}
