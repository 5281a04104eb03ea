namespace Motovex.Engine.Physics;

/// <summary>
/// Told when a collider overlaps a trigger: the trigger's object hears of the collider, and the collider's object (and
/// its body's) hears of the trigger.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
