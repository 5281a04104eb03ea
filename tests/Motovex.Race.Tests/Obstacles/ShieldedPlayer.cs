using Motovex.Race.Actors;
using Motovex.Race.Obstacles;

namespace Motovex.Race.Tests.Obstacles;

/// <summary>A player's car that holds the throttle in its lane and counts what deadly obstacles do to its shield.</summary>
internal sealed class ShieldedPlayer : CarActor, IPlayerShield
{
    public bool check_shield { get; set; }

    public int shieldsSpent;

    public int reloads;

    public void Start_Time() => shieldsSpent++;

    public void Load_Shield() => reloads++;

    protected override void FixedUpdate()
    {
        if (!isAlive)
            return;
        wheelVehicle.isThrottle = true;
        wheelVehicle.UpdatePhysics();
        vehicleMovement.UpdatePhysics();
    }
}
