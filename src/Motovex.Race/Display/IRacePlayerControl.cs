namespace Motovex.Race.Display;

/// <summary>What the in-race display asks of the player's car beyond its actor: nitro, shield and the progress it reads.</summary>
public interface IRacePlayerControl
{
    /// <summary>Starts a nitro, spending one from the stock.</summary>
    void Nitro();

    /// <summary>Arms the shield when the Shield stock is above 0.</summary>
    void Load_Shield();

    /// <summary>What is left of the running nitro, 1 to 0; 0 without one.</summary>
    float NitroFill { get; }

    /// <summary>The armed shield, 1 while it waits for a hit and falling to 0 while a hit spends it; 0 unarmed.</summary>
    float ShieldFill { get; }

    /// <summary>The race share 0 to 1 the display last measured.</summary>
    float progressPercent { get; set; }
}
