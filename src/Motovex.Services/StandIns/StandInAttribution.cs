/*
 * Turns each tracked event and each ad revenue report into one record in the shared event log,
 * under a single service name. A plain event is filed under its token, while every revenue report
 * shares one fixed name.
 */
using Motovex.Services.Analytics;

namespace Motovex.Services.StandIns;

/// <summary>Attribution on a machine without the service: events by token and revenue reports go to the event log.</summary>
public sealed class StandInAttribution(ServiceEventLog log) : IAttributionService
{
    public const string ServiceName = "attribution";
    public const string AdRevenueName = "ad_revenue";

    public void TrackEvent(string token, double? revenue = null, string? currency = null)
    {
        // Zero still counts as revenue and is recorded as 0; only null takes the other branch,
        // where a currency passed on its own is dropped.
        if (revenue is { } amount)
            log.Record(ServiceName, token, [EventParameter.Of("revenue", amount), EventParameter.Of("currency", currency ?? "")]);
        else
            log.Record(ServiceName, token, []);
    }

    public void TrackAdRevenue(AdRevenueReport report)
    {
        List<EventParameter> parameters =
        [
            EventParameter.Of("source", report.Source),
            EventParameter.Of("revenue", report.Amount),
            EventParameter.Of("currency", report.Currency),
        ];
        // Null details leave no parameter behind, whereas an empty string is still recorded.
        if (report.Network is not null)
            parameters.Add(EventParameter.Of("network", report.Network));
        if (report.AdUnit is not null)
            parameters.Add(EventParameter.Of("ad_unit", report.AdUnit));
        if (report.Placement is not null)
            parameters.Add(EventParameter.Of("placement", report.Placement));
        log.Record(ServiceName, AdRevenueName, parameters);
    }
}
