namespace Motovex.Data.Model.Vehicles;

/// <summary>How upgrade levels raise a body's stats, what the next level costs, and what the stats do to the car.</summary>
public static class VehicleUpgradeUtility
{
    /// <summary>Each stat is upgraded from level 0 to this level.</summary>
    public const int MaxLevel = 8;

    /// <summary>Full scale of the speed bar.</summary>
    public const int maxSpeed = 240;

    /// <summary>Full scale of the acceleration bar.</summary>
    public const int maxAcceleration = 120;

    /// <summary>Full scale of the handling bar.</summary>
    public const int maxHandling = 40;

    /// <summary>From the speed stat (km/h on the bar) to the road-following movement's top speed.</summary>
    public const float KmphSpeed_To_physicsSpeed = 0.4333333f;

    /// <summary>Cash price of the next level, by current level; level 7 and above pay the last entry.</summary>
    public static readonly int[] speedUpgradeCosts = [50, 75, 125, 200, 300, 450, 600, 800];

    public static readonly int[] accelrationUpgradeCosts = [50, 75, 100, 150, 200, 300, 400, 500];

    public static readonly int[] handlingUpgradeCosts = [50, 110, 120, 140, 160, 180, 200, 240];

    public static int GetSpeed(int baseSpeed, int level) => baseSpeed + 3 * level;

    public static int GetAccelration(int baseAccelration, int level) => baseAccelration + 4 * level;

    public static int GetHandling(int baseHandling, int level) => baseHandling + level;

    public static int GetSpeedUpgradeCost(int level) => Cost(speedUpgradeCosts, level);

    public static int GetAccelrationUpgradeCost(int level) => Cost(accelrationUpgradeCosts, level);

    public static int GetHandlingUpgradeCost(int level) => Cost(handlingUpgradeCosts, level);

    /// <summary>The player's boost force from the acceleration stat.</summary>
    public static float Acc_To_Boost(int acc) => 65 * acc + 3950;

    /// <summary>The differential gearing from the acceleration stat.</summary>
    public static float Acc_To_DiffGearing(int acc) => (acc - 70) * 0.16f + 8.5f;

    // A level below 0 never reaches here from the game; it pays the first price rather than failing.
    private static int Cost(int[] table, int level) => table[Math.Clamp(level, 0, table.Length - 1)];
}
