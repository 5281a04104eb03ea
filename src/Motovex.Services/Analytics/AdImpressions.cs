using Motovex.Services.Ads;

namespace Motovex.Services.Analytics;

/// <summary>A paid impression as the mediation service reports it; revenue in US dollars.</summary>
public sealed record MediationAdInfo(double Revenue, string AdUnitIdentifier, string NetworkName, string Placement);

/// <summary>A paid impression as the ad network reports it: the value in millionths of a US dollar.</summary>
public sealed record NetworkAdValue(long ValueMicros, AdValuePrecision Precision);
