/*
 * Carries one contact event from the contact tracker to the handler components of both colliders.
 * Deliver tells side a completely before side b, giving each its own view of the contact. Each
 * side's event goes to the collider's object and then, if different, to its body's object, where
 * every live component is matched against the handler interface for that kind of contact. No state
 * is kept here: the caller decides the phase and the order of pairs.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>
/// Tells the live handlers on each side of a contact: the components of the collider's object and, when the body sits
/// on another object, those of the body's. A handler that throws is logged and the others still hear.
/// </summary>
internal static class ContactDelivery
{
    public static void Deliver(Collider a, Collision forA, Collider b, Collision forB, bool trigger, ContactPhase phase)
    {
        Tell(a, trigger, forA, phase);
        Tell(b, trigger, forB, phase);
    }

    /// <summary>
    /// A static collider has no attached body, so only its own object hears. When body and collider
    /// share an object the second call is skipped, or its handlers would be told twice.
    /// </summary>
    private static void Tell(Collider side, bool trigger, Collision collision, ContactPhase phase)
    {
        TellObject(side.SceneObject, trigger, collision, phase);
        var bodyObject = side.AttachedRigidbody?.SceneObject;
        if (bodyObject is not null && bodyObject != side.SceneObject)
            TellObject(bodyObject, trigger, collision, phase);
    }

    private static void TellObject(SceneObject target, bool trigger, Collision collision, ContactPhase phase)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Tested just before each call rather than once up front, so a component switched off
            // by an earlier handler is passed over.
            if (!component.IsActiveAndEnabled)
                continue;
            // The try sits inside the loop so that an exception costs only the component that
            // threw; the remaining components and the other side are still told.
            try
            {
                // A component implementing both interfaces hears only the one that fits the pair.
                // Trigger handlers receive just the other collider, since trigger pairs gather no
                // contact points.
                if (trigger && component is ITriggerHandler sensing)
                    TellTrigger(sensing, collision.Collider, phase);
                else if (!trigger && component is ICollisionHandler handler)
                    TellCollision(handler, collision, phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void TellTrigger(ITriggerHandler handler, Collider other, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter: handler.OnTriggerEnter(other); break;
            case ContactPhase.Stay: handler.OnTriggerStay(other); break;
            default: handler.OnTriggerExit(other); break;
        }
    }

    private static void TellCollision(ICollisionHandler handler, Collision collision, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter: handler.OnCollisionEnter(collision); break;
            case ContactPhase.Stay: handler.OnCollisionStay(collision); break;
            default: handler.OnCollisionExit(collision); break;
        }
    }
}
