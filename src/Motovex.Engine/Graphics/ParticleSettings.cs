namespace Motovex.Engine.Graphics;

/// <summary>A value drawn uniformly between two ends each time a particle is born.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum SimulationSpace
{
    /// <summary>Particles move with their system, like flames on a car.</summary>
    Local,
    /// <summary>Particles stay where they were born, like smoke left behind.</summary>
    World,
}

public enum EmitShape
{
    /// <summary>From the origin in every direction.</summary>
    Sphere,
    /// <summary>Along the system's forward axis, spread by the cone's angle.</summary>
    Cone,
}

/// <summary>Materials for the two kinds of particle: light that adds up (sparks, flames) and matter that covers (smoke, debris).</summary>
public static class ParticleMaterials
{
    public static Material Glowing(Texture? texture = null) => Make("Glowing particles", BlendMode.Additive, texture);

    public static Material Covering(Texture? texture = null) => Make("Covering particles", BlendMode.Transparent, texture);

    private static Material Make(string name, BlendMode blend, Texture? texture) => new(ShaderNames.Particle)
    {
        Name = name,
        Blend = blend,
        Texture = texture,
        DepthWrite = false,
        Cull = CullMode.None,
        Queue = 3100,
    };
}
