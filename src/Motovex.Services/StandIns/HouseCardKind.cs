namespace Motovex.Services.StandIns;

/// <summary>The full-screen formats the stand-ins show, each as its own house card.</summary>
public enum HouseCardKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
