/*
 * Filters a car's collision-enter events down to those against colliders tagged "Car", keeping a
 * count, the highest speed and a line of text for each, which TrialRun joins into its fall
 * reports.
 */
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Tests;

/// <summary>Counts the car's contacts with other cars, and the hardest of them.</summary>
public sealed class CarContactLog : Component, ICollisionHandler
{
    public int CarContacts { get; private set; }

    public float HardestMetresPerSecond { get; private set; }

    public List<string> Lines { get; } = [];

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.Collider.CompareTag("Car"))
            return;
        CarContacts++;
        // Length of the whole relative velocity, so sliding along the other car counts as well as
        // closing on it.
        var speed = collision.RelativeVelocity.Length();
        HardestMetresPerSecond = MathF.Max(HardestMetresPerSecond, speed);
        Lines.Add($"{collision.Collider.AttachedRigidbody?.Name} {speed:F1} n {collision.Contacts[0].Normal}");
    }
}
