using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Effects;

/// <summary>The particle systems of a car's effects, made in code: sparks, smoke, fire, debris, flames and speed lines.</summary>
public static class CarParticles
{
    public static readonly Color SparkHot = new(1f, 0.85f, 0.45f);
    public static readonly Color SparkCool = new(1f, 0.45f, 0.1f);

    /// <summary>A shower of hot sparks thrown out on contact; emitted in bursts by the contact handler.</summary>
    public static ParticleSystem ContactSparks(Transform parent)
    {
        var sparks = System(parent, "Contact sparks", playing: false,
            new Look(new(0.25f, 0.55f), new(6f, 14f), new(0.06f, 0.12f), 0.3f, SparkHot, new Color(1f, 0.2f, 0f, 0f)) { Alternative = SparkCool });
        sparks.Space = SimulationSpace.World;
        sparks.Shape = EmitShape.Sphere;
        sparks.Gravity = new Vector3(0f, -18f, 0f);
        sparks.Stretch = 0.06f;
        sparks.MaxParticles = 120;
        return sparks;
    }

    /// <summary>Grey smoke that puffs out of a hard contact and lingers behind the car.</summary>
    public static ParticleSystem ContactSmoke(Transform parent)
    {
        var smoke = System(parent, "Contact smoke", playing: false,
            new Look(new(0.8f, 1.4f), new(0.5f, 1.5f), new(0.6f, 1f), 3f, new Color(0.55f, 0.55f, 0.58f, 0.7f), new Color(0.7f, 0.7f, 0.72f, 0f)));
        smoke.Material = ParticleMaterials.Covering();
        smoke.Space = SimulationSpace.World;
        smoke.Shape = EmitShape.Sphere;
        smoke.Gravity = new Vector3(0f, 1.5f, 0f);
        smoke.Drag = 1.5f;
        smoke.FadeIn = 0.1f;
        smoke.MaxParticles = 40;
        return smoke;
    }

    /// <summary>The trail of a contact that grinds along a wall or a flank.</summary>
    public static ParticleSystem SlidingSparks(Transform parent)
    {
        var trail = System(parent, "Sliding sparks", playing: false,
            new Look(new(0.15f, 0.35f), new(2f, 6f), new(0.05f, 0.1f), 0.2f, SparkHot, new Color(1f, 0.3f, 0f, 0f)) { Alternative = SparkCool });
        trail.Space = SimulationSpace.World;
        trail.Shape = EmitShape.Cone;
        trail.ConeAngle = 35f;
        trail.Gravity = new Vector3(0f, -12f, 0f);
        trail.Stretch = 0.05f;
        trail.MaxParticles = 200;
        return trail;
    }

    /// <summary>
    /// The car's explosion: activating it sets off a fireball in the world where the car stands, which plays out
    /// even when the car is reset and hidden at once.
    /// </summary>
    public static SceneObject Explosion(Transform parent)
    {
        var root = new SceneObject("Explosion", parent);
        root.SetActive(false);
        root.AddComponent<ExplosionEffect>();
        return root;
    }

    /// <summary>A fireball, black smoke rolling up from it and dark debris flung out; removes itself once burnt out.</summary>
    public static SceneObject Fireball()
    {
        var root = new SceneObject("Fireball");
        root.AddComponent<BurnOut>();
        // Added light saturates to white where the puffs overlap: the colours stay deep so the heart glows orange.
        var fire = Burst(System(root.Transform, "Fireball", playing: true,
            new Look(new(0.4f, 0.8f), new(2f, 7f), new(1.2f, 2.2f), 3.5f, new Color(0.75f, 0.4f, 0.1f, 0.65f), new Color(0.3f, 0.04f, 0f, 0f))
            {
                Alternative = new Color(0.5f, 0.14f, 0.02f, 0.6f),
            }), duration: 0.4f, count: 28);
        fire.Shape = EmitShape.Sphere;
        fire.Drag = 3f;
        fire.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        var smoke = ContactSmoke(root.Transform);
        smoke.Looping = false;
        smoke.Duration = 1.2f;
        smoke.EmissionRate = 30f;
        smoke.StartColor = new Color(0.12f, 0.1f, 0.1f, 0.85f);
        smoke.EndColor = new Color(0.3f, 0.3f, 0.3f, 0f);
        smoke.StartSize = new FloatRange(1.2f, 2f);
        smoke.EndSize = 5f;
        smoke.Gravity = new Vector3(0f, 4f, 0f);
        smoke.PlayOnAwake = true;
        smoke.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);

        var debris = Burst(System(root.Transform, "Debris", playing: true,
            new Look(new(0.8f, 1.4f), new(6f, 13f), new(0.15f, 0.35f), 1f, new Color(0.15f, 0.15f, 0.17f), new Color(0.15f, 0.15f, 0.17f, 0f))
            {
                Alternative = new Color(0.35f, 0.3f, 0.28f),
            }), duration: 0.2f, count: 24);
        debris.Material = ParticleMaterials.Covering();
        debris.Space = SimulationSpace.World;
        debris.Shape = EmitShape.Sphere;
        debris.Gravity = new Vector3(0f, -20f, 0f);
        debris.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        return root;
    }

    /// <summary>One of the nitro's twin flames, blowing back from an exhaust.</summary>
    public static ParticleSystem NitroFlame(Transform parent, Vector3 exhaust)
    {
        // A blue core turning orange as it trails off; deep colours, since overlapping added light turns white.
        var flame = System(parent, "Nitro flame", playing: true,
            new Look(new(0.12f, 0.2f), new(9f, 13f), new(0.22f, 0.32f), 0.15f, new Color(0.15f, 0.3f, 0.75f, 0.7f), new Color(0.6f, 0.2f, 0.02f, 0f))
            {
                Alternative = new Color(0.25f, 0.35f, 0.8f, 0.7f),
            });
        flame.Transform.LocalPosition = exhaust;
        flame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        flame.Shape = EmitShape.Cone;
        flame.ConeAngle = 6f;
        flame.EmissionRate = 70f;
        flame.Stretch = 0.04f;
        flame.MaxParticles = 60;
        return flame;
    }

    /// <summary>Streaks of air rushing past, in front of the car, that show at high speed.</summary>
    public static ParticleSystem SpeedLines(Transform parent)
    {
        var lines = System(parent, "Speed lines", playing: false,
            new Look(new(0.35f, 0.5f), new(55f, 75f), new(0.04f, 0.07f), 1f, new Color(1f, 1f, 1f, 0.55f), new Color(1f, 1f, 1f, 0f)));
        lines.Transform.LocalPosition = new Vector3(0f, 1.5f, 25f);
        lines.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        lines.Space = SimulationSpace.Local;
        lines.Shape = EmitShape.Cone;
        lines.ConeAngle = 30f;
        lines.ShapeRadius = 6f;
        lines.EmissionRate = 40f;
        lines.Stretch = 0.12f;
        lines.FadeIn = 0.2f;
        lines.MaxParticles = 40;
        return lines;
    }

    /// <summary>What every system here sets: how long its particles live, how fast and large they start, and their colours.</summary>
    private readonly record struct Look(FloatRange Lifetime, FloatRange Speed, FloatRange Size, float EndSize, Color Color, Color EndColor)
    {
        /// <summary>The other end of the range each particle's start colour is drawn from; none leaves the system's white.</summary>
        public Color? Alternative { get; init; }
    }

    private static ParticleSystem System(Transform parent, string name, bool playing, Look look)
    {
        var holder = new SceneObject(name, parent);
        var system = holder.AddComponent<ParticleSystem>();
        system.StartLifetime = look.Lifetime;
        system.StartSpeed = look.Speed;
        system.StartSize = look.Size;
        system.EndSize = look.EndSize;
        system.StartColor = look.Color;
        if (look.Alternative is { } alternative)
            system.StartColorAlternative = alternative;
        system.EndColor = look.EndColor;
        system.PlayOnAwake = playing;
        system.Looping = true;
        // A system added to a live object has already started by its own default.
        if (!playing)
            system.Stop(clear: true);
        return system;
    }

    /// <summary>A system that throws all its particles at once and is done after the duration.</summary>
    private static ParticleSystem Burst(ParticleSystem system, float duration, int count)
    {
        system.Looping = false;
        system.Duration = duration;
        system.EmissionRate = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }
}
