namespace Motovex.Race.Actors;

/// <summary>The interstitial shown after some of the player's deaths; the advertisement service implements it.</summary>
public interface IDeathAdvertisement
{
    /// <summary>Shows the unit at <paramref name="placement"/>; calls <paramref name="completion"/> exactly once when it is over.</summary>
    void ShowAdUnit(Action completion, string placement, bool rewarded);
}
