namespace Motovex.Services.Ads;

/// <summary>What the mediation service reports of an advertisement; <see cref="Revenue"/> in US dollars.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string NetworkName, string Placement, double Revenue);

/// <summary>Why the mediation service could not load or display an advertisement.</summary>
public sealed record MediationError(int Code, string Message);

/// <summary>The reward of a rewarded advertisement, as the ad unit is configured.</summary>
public sealed record MediationReward(string Label, int Amount);

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
