using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Race.Actors;

namespace Motovex.Race.Obstacles;

/// <summary>
/// Makes its collider deadly: a car that touches it explodes, whether or not the contact stops it. A shielded player
/// driving into it spends a shield instead; its road collider is then on the protected layer and passes through.
/// </summary>
public sealed class DestroyCarOnCollision : Component, ICollisionHandler, ITriggerHandler
{
    public const string CarTag = "Car";

    /// <summary>Seconds after the shielded player has left the obstacle before the shield is re-armed.</summary>
    public const float ShieldReloadDelay = 0.5f;

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.Collider.CompareTag(CarTag) || CarOf(collision.Collider) is not { isAlive: true } car)
            return;
        car.TrackingEventOnDie(DeathReason._hit_obstacle);
        car.Die(true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CarTag) || CarOf(other) is not { isPlayer: true } car || car is not IPlayerShield { check_shield: true } shield)
            return;
        // A phone vibrates here for 25 ms; the desktop has nothing to vibrate.
        shield.check_shield = false;
        shield.Start_Time();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(CarTag) && CarOf(other) is { isPlayer: true } car && car is IPlayerShield shield)
            StartRoutine(LoadData(shield));
    }

    private static IEnumerator<object?> LoadData(IPlayerShield shield)
    {
        yield return new WaitForSeconds(ShieldReloadDelay);
        shield.Load_Shield();
    }

    private static CarActor? CarOf(Collider collider) =>
        collider.AttachedRigidbody?.SceneObject.GetComponent<CarActor>() ?? collider.GetComponentInParent<CarActor>();
}
