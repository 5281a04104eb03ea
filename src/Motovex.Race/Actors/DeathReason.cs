namespace Motovex.Race.Actors;

/// <summary>Why a car died, as the level-status analytics event reports it; the values are the event's own.</summary>
public enum DeathReason
{
    NONE = 0,
    _fall_off_map = 1,
    _hit_obstacle = 2,
}
