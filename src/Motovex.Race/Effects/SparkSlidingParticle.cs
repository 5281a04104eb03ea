using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Effects;

/// <summary>A spark trail drawn by distance: moved along a grinding contact, it emits in proportion to the ground covered.</summary>
public sealed class SparkSlidingParticle : Component
{
    /// <summary>Squared metres a point must move before the trail draws.</summary>
    public const float MinMoveSquared = 0.01f;

    public ParticleSystem? ps;

    /// <summary>Particles per metre of trail.</summary>
    public float rateOverDistance = 30f;

    public Vector3 previousPosition;

    /// <summary>The length of the stretch the last emission covered, metres.</summary>
    public float shapeModule;

    protected override void Awake()
    {
        ps ??= GetComponent<ParticleSystem>();
        previousPosition = Transform.Position;
    }

    /// <summary>Moves the trail without emitting.</summary>
    public void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        previousPosition = position;
    }

    public void EmitDistance(Vector3 position)
    {
        Transform.Position = position;
        var d = position - previousPosition;
        var squared = d.LengthSquared();
        if (squared > MinMoveSquared)
        {
            Transform.Rotation = Rotations.LookRotation(-d, Vectors.Up);
            shapeModule = MathF.Sqrt(squared);
            ps?.Emit((int)(shapeModule * rateOverDistance));
        }
        previousPosition = position;
    }
}
