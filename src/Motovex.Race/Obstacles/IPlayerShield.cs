namespace Motovex.Race.Obstacles;

/// <summary>The shield of the player's car, as deadly obstacles use it: the player's controller provides it.</summary>
public interface IPlayerShield
{
    /// <summary>Armed: the next deadly trigger spends a shield instead of killing.</summary>
    bool check_shield { get; set; }

    /// <summary>Spends one shield and starts its protection.</summary>
    void Start_Time();

    /// <summary>Re-arms the shield while shields are left, disarms it otherwise.</summary>
    void Load_Shield();
}
