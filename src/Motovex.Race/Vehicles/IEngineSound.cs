namespace Motovex.Race.Vehicles;

/// <summary>What the wheel drive feeds the car's engine sound: revolutions per minute, eased towards the speed.</summary>
public interface IEngineSound
{
    float EngineRPM { get; set; }

    /// <summary>Starts or silences the engine; a silenced engine keeps its revs for the next start.</summary>
    void SetEnabled(bool value);
}
