namespace Motovex.Race.Session.Headless;

/// <summary>How the headless pilot plays: only with the touches a player has.</summary>
public enum RacePilot
{
    /// <summary>Holds and steers round what stands ahead.</summary>
    Careful,

    /// <summary>Only holds the finger down in the middle.</summary>
    Straight,

    /// <summary>Swerves at random and taps the nitro.</summary>
    Wild,
}
