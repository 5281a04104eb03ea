namespace Motovex.Race.Actors;

/// <summary>The analytics events the race's cars send; the analytics service implements it and is set on <see cref="RaceServices"/>.</summary>
public interface IRaceTracking
{
    /// <summary>The player's car died on <paramref name="level"/>.</summary>
    void Die(int level, DeathReason reason);
}
