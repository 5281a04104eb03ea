using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Race.Road;

namespace Motovex.Race.Obstacles;

/// <summary>
/// A stack of light pieces that falls apart when a car drives into it. The pieces stand still (kinematic) until then;
/// once loose they fly off with a share of the car's speed and fall under a gravity of their own, since the world has
/// none. It breaks once and nothing restores it.
/// </summary>
public sealed class SoftObstacleTrigger : SplineSnap, ITriggerHandler
{
    public const string CarTag = "Car";

    /// <summary>Metres per second squared on a loose piece.</summary>
    private const float PieceGravity = 25f;

    /// <summary>Share of the car's velocity a loose piece takes.</summary>
    private const float CarVelocityShare = 0.8f;

    /// <summary>Metres per second up and outwards a loose piece gets at most.</summary>
    private const float MaxLift = 7f;

    private const float MaxSpread = 6f;

    /// <summary>Seconds a loose piece flies before it is put away, so pieces never pile up on the road.</summary>
    private const float PieceLifetime = 4f;

    public Collider? coll;

    public Rigidbody[] rigidbodies = [];

    private bool broken;
    private float looseSeconds;

    /// <summary>Collects the rigid bodies below the object.</summary>
    public void GetRigidbodies() => rigidbodies = [.. SceneObject.GetComponentsInChildren<Rigidbody>(includeInactive: true)];

    public bool IsBroken => broken;

    public void OnTriggerEnter(Collider other)
    {
        if (broken || !other.CompareTag(CarTag))
            return;
        broken = true;
        if (coll is not null)
            coll.Enabled = false;
        var carVelocity = other.AttachedRigidbody?.Velocity ?? Vector3.Zero;
        var carPosition = other.AttachedRigidbody?.Position ?? other.Transform.Position;
        var random = Engine.Random;
        foreach (var piece in rigidbodies)
        {
            if (piece is null)
                continue;
            piece.IsKinematic = false;
            var outwards = Vectors.ProjectOnPlane(piece.Position - carPosition, Transform.Up).NormalizedOrZero();
            piece.Velocity = carVelocity * CarVelocityShare + outwards * random.Range(0.5f, MaxSpread) + Transform.Up * random.Range(2f, MaxLift);
            piece.AngularVelocity = new Vector3(random.Range(-6f, 6f), random.Range(-6f, 6f), random.Range(-6f, 6f));
        }
    }

    protected override void FixedUpdate()
    {
        if (!broken || looseSeconds > PieceLifetime)
            return;
        var dt = Engine.Time.FixedDeltaTime;
        looseSeconds += dt;
        var fall = -Transform.Up * (PieceGravity * dt);
        foreach (var piece in rigidbodies)
        {
            if (piece is null || !piece.IsActiveAndEnabled)
                continue;
            if (looseSeconds > PieceLifetime)
                piece.SceneObject.SetActive(false);
            else
                piece.AddVelocity(fall);
        }
    }
}
