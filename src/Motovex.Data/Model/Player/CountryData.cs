namespace Motovex.Data.Model.Player;

/// <summary>The reply of the country lookup.</summary>
public sealed class CountryData
{
    public string? countryCode;
}
