namespace Motovex.Screens.Bonuses;

/// <summary>What a rung of the daily bonus gives.</summary>
public enum RW_Dailybonus
{
    cash = 0,
    nitro = 1,
    shield = 2,
    car = 3,
    color = 4,
    wheel = 5,
}
