namespace Motovex.Services.Analytics;

/// <summary>The attribution service: events by six-character token, and ad-revenue reports.</summary>
public interface IAttributionService
{
    /// <summary>An event by its token; a revenue amount travels with its currency, or neither is given.</summary>
    void TrackEvent(string token, double? revenue = null, string? currency = null);

    void TrackAdRevenue(AdRevenueReport report);
}

/// <summary>One paid impression as the attribution service receives it; the amount is in <see cref="Currency"/>.</summary>
public sealed record AdRevenueReport(string Source, double Amount, string Currency, string? Network = null, string? AdUnit = null,
    string? Placement = null);
