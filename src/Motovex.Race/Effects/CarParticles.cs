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
        var sparks = System(parent, "Contact sparks", playing: false);
        sparks.Space = SimulationSpace.World;
        sparks.Shape = EmitShape.Sphere;
        sparks.StartLifetime = new FloatRange(0.25f, 0.55f);
        sparks.StartSpeed = new FloatRange(6f, 14f);
        sparks.StartSize = new FloatRange(0.06f, 0.12f);
        sparks.EndSize = 0.3f;
        sparks.StartColor = SparkHot;
        sparks.StartColorAlternative = SparkCool;
        sparks.EndColor = new Color(1f, 0.2f, 0f, 0f);
        sparks.Gravity = new Vector3(0f, -18f, 0f);
        sparks.Stretch = 0.06f;
        sparks.MaxParticles = 120;
        return sparks;
    }

    /// <summary>Grey smoke that puffs out of a hard contact and lingers behind the car.</summary>
    public static ParticleSystem ContactSmoke(Transform parent)
    {
        var smoke = System(parent, "Contact smoke", playing: false);
        smoke.Material = ParticleMaterials.Covering();
        smoke.Space = SimulationSpace.World;
        smoke.Shape = EmitShape.Sphere;
        smoke.StartLifetime = new FloatRange(0.8f, 1.4f);
        smoke.StartSpeed = new FloatRange(0.5f, 1.5f);
        smoke.StartSize = new FloatRange(0.6f, 1f);
        smoke.EndSize = 3f;
        smoke.StartColor = new Color(0.55f, 0.55f, 0.58f, 0.7f);
        smoke.EndColor = new Color(0.7f, 0.7f, 0.72f, 0f);
        smoke.Gravity = new Vector3(0f, 1.5f, 0f);
        smoke.Drag = 1.5f;
        smoke.FadeIn = 0.1f;
        smoke.MaxParticles = 40;
        return smoke;
    }

    /// <summary>The trail of a contact that grinds along a wall or a flank.</summary>
    public static ParticleSystem SlidingSparks(Transform parent)
    {
        var trail = System(parent, "Sliding sparks", playing: false);
        trail.Space = SimulationSpace.World;
        trail.Shape = EmitShape.Cone;
        trail.ConeAngle = 35f;
        trail.StartLifetime = new FloatRange(0.15f, 0.35f);
        trail.StartSpeed = new FloatRange(2f, 6f);
        trail.StartSize = new FloatRange(0.05f, 0.1f);
        trail.EndSize = 0.2f;
        trail.StartColor = SparkHot;
        trail.StartColorAlternative = SparkCool;
        trail.EndColor = new Color(1f, 0.3f, 0f, 0f);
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
        var fire = System(root.Transform, "Fireball", playing: true);
        fire.Looping = false;
        fire.Duration = 0.4f;
        fire.EmissionRate = 0f;
        fire.Bursts.Add(new ParticleBurst(0f, 40));
        fire.Shape = EmitShape.Sphere;
        fire.StartLifetime = new FloatRange(0.4f, 0.8f);
        fire.StartSpeed = new FloatRange(2f, 7f);
        fire.StartSize = new FloatRange(1.2f, 2.2f);
        fire.EndSize = 3.5f;
        fire.StartColor = new Color(1f, 0.9f, 0.5f);
        fire.StartColorAlternative = new Color(1f, 0.45f, 0.08f);
        fire.EndColor = new Color(0.8f, 0.1f, 0f, 0f);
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

        var debris = System(root.Transform, "Debris", playing: true);
        debris.Material = ParticleMaterials.Covering();
        debris.Looping = false;
        debris.Duration = 0.2f;
        debris.EmissionRate = 0f;
        debris.Bursts.Add(new ParticleBurst(0f, 24));
        debris.Space = SimulationSpace.World;
        debris.Shape = EmitShape.Sphere;
        debris.StartLifetime = new FloatRange(0.8f, 1.4f);
        debris.StartSpeed = new FloatRange(6f, 13f);
        debris.StartSize = new FloatRange(0.15f, 0.35f);
        debris.EndSize = 1f;
        debris.StartColor = new Color(0.15f, 0.15f, 0.17f);
        debris.StartColorAlternative = new Color(0.35f, 0.3f, 0.28f);
        debris.EndColor = new Color(0.15f, 0.15f, 0.17f, 0f);
        debris.Gravity = new Vector3(0f, -20f, 0f);
        debris.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        return root;
    }

    /// <summary>One of the nitro's twin flames, blowing back from an exhaust.</summary>
    public static ParticleSystem NitroFlame(Transform parent, Vector3 exhaust)
    {
        var flame = System(parent, "Nitro flame", playing: true);
        flame.Transform.LocalPosition = exhaust;
        flame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        flame.Shape = EmitShape.Cone;
        flame.ConeAngle = 6f;
        flame.EmissionRate = 90f;
        flame.StartLifetime = new FloatRange(0.1f, 0.18f);
        flame.StartSpeed = new FloatRange(9f, 13f);
        flame.StartSize = new FloatRange(0.35f, 0.5f);
        flame.EndSize = 0.1f;
        flame.StartColor = new Color(0.55f, 0.75f, 1f);
        flame.StartColorAlternative = new Color(1f, 0.6f, 0.2f);
        flame.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        flame.MaxParticles = 60;
        return flame;
    }

    /// <summary>Streaks of air rushing past, in front of the car, that show at high speed.</summary>
    public static ParticleSystem SpeedLines(Transform parent)
    {
        var lines = System(parent, "Speed lines", playing: false);
        lines.Transform.LocalPosition = new Vector3(0f, 1.5f, 25f);
        lines.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        lines.Space = SimulationSpace.Local;
        lines.Shape = EmitShape.Cone;
        lines.ConeAngle = 30f;
        lines.ShapeRadius = 6f;
        lines.EmissionRate = 40f;
        lines.StartLifetime = new FloatRange(0.35f, 0.5f);
        lines.StartSpeed = new FloatRange(55f, 75f);
        lines.StartSize = new FloatRange(0.04f, 0.07f);
        lines.EndSize = 1f;
        lines.StartColor = new Color(1f, 1f, 1f, 0.55f);
        lines.EndColor = new Color(1f, 1f, 1f, 0f);
        lines.Stretch = 0.12f;
        lines.FadeIn = 0.2f;
        lines.MaxParticles = 40;
        return lines;
    }

    private static ParticleSystem System(Transform parent, string name, bool playing)
    {
        var holder = new SceneObject(name, parent);
        var system = holder.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playing;
        system.Looping = true;
        // A system added to a live object has already started by its own default.
        if (!playing)
            system.Stop(clear: true);
        return system;
    }
}
