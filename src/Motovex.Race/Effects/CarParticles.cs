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
    public static ParticleSystem ContactSparks(Transform? parent)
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
        smoke.Material = ParticleMaterials.Covering(EffectTextures.Puff);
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
    public static ParticleSystem SlidingSparks(Transform? parent)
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

    /// <summary>
    /// A fireball: a white flash, rolling flames that glow through the black smoke rising from them, embers and dark
    /// debris flung out; removes itself once burnt out.
    /// </summary>
    public static SceneObject Fireball()
    {
        var root = new SceneObject("Fireball");
        root.AddComponent<BurnOut>();

        var flash = OneShot(root.Transform, "Flash", 0.1f, 6, new Vector3(0f, 1f, 0f));
        flash.StartLifetime = new FloatRange(0.1f, 0.18f);
        flash.StartSpeed = new FloatRange(0f, 1f);
        flash.StartSize = new FloatRange(3f, 4f);
        flash.EndSize = 5.5f;
        flash.StartColor = new Color(1f, 0.9f, 0.6f, 0.9f);
        flash.EndColor = new Color(1f, 0.5f, 0.1f, 0f);

        var fire = OneShot(root.Transform, "Fireball", 0.45f, 14, new Vector3(0f, 1f, 0f));
        // Flames go on rolling out after the first burst, and draw over the smoke so that they glow through it.
        fire.EmissionRate = 36f;
        fire.Material = ParticleMaterials.Glowing(EffectTextures.Puff);
        fire.Material.Queue += 10;
        fire.StartLifetime = new FloatRange(0.45f, 0.9f);
        fire.StartSpeed = new FloatRange(3f, 8f);
        fire.StartSize = new FloatRange(0.9f, 2.2f);
        fire.EndSize = 3.2f;
        // Added light saturates to white where the puffs overlap: the colours stay deep so the heart glows orange.
        fire.StartColor = new Color(0.95f, 0.5f, 0.12f, 0.75f);
        fire.StartColorAlternative = new Color(0.8f, 0.22f, 0.03f, 0.7f);
        fire.EndColor = new Color(0.35f, 0.05f, 0f, 0f);
        fire.Gravity = new Vector3(0f, 3f, 0f);
        fire.Drag = 3f;

        var smoke = OneShot(root.Transform, "Smoke", 1.4f, 0, new Vector3(0f, 1.4f, 0f));
        smoke.Material = ParticleMaterials.Covering(EffectTextures.Puff);
        smoke.Space = SimulationSpace.World;
        smoke.EmissionRate = 22f;
        smoke.Bursts.Add(new ParticleBurst(0.15f, 6));
        smoke.StartLifetime = new FloatRange(1.2f, 2f);
        smoke.StartSpeed = new FloatRange(0.5f, 1.8f);
        smoke.StartColor = new Color(0.13f, 0.11f, 0.11f, 0.8f);
        smoke.StartColorAlternative = new Color(0.22f, 0.2f, 0.2f, 0.75f);
        smoke.EndColor = new Color(0.35f, 0.34f, 0.34f, 0f);
        smoke.StartSize = new FloatRange(1f, 1.8f);
        smoke.EndSize = 5.5f;
        smoke.FadeIn = 0.2f;
        smoke.Gravity = new Vector3(0f, 4f, 0f);
        smoke.Drag = 1.5f;

        var embers = OneShot(root.Transform, "Embers", 0.2f, 36, new Vector3(0f, 1f, 0f));
        embers.Space = SimulationSpace.World;
        embers.StartLifetime = new FloatRange(0.6f, 1.2f);
        embers.StartSpeed = new FloatRange(7f, 16f);
        embers.StartSize = new FloatRange(0.08f, 0.16f);
        embers.EndSize = 0.3f;
        embers.StartColor = SparkHot;
        embers.StartColorAlternative = SparkCool;
        embers.EndColor = new Color(1f, 0.2f, 0f, 0f);
        embers.Gravity = new Vector3(0f, -14f, 0f);
        embers.Stretch = 0.05f;

        var debris = OneShot(root.Transform, "Debris", 0.2f, 24, new Vector3(0f, 0.8f, 0f));
        debris.Material = ParticleMaterials.Covering();
        debris.Space = SimulationSpace.World;
        debris.StartLifetime = new FloatRange(0.8f, 1.4f);
        debris.StartSpeed = new FloatRange(6f, 13f);
        debris.StartSize = new FloatRange(0.15f, 0.35f);
        debris.EndSize = 1f;
        debris.StartColor = new Color(0.15f, 0.15f, 0.17f);
        debris.StartColorAlternative = new Color(0.35f, 0.3f, 0.28f);
        debris.EndColor = new Color(0.15f, 0.15f, 0.17f, 0f);
        debris.Gravity = new Vector3(0f, -20f, 0f);
        return root;
    }

    /// <summary>
    /// One of the nitro's twin flames, blowing back from an exhaust: long tongues of deep blue that thin to violet
    /// points, laid over what is behind them rather than added to it so that they keep their colour on any road, and
    /// inside them a white-hot glowing cone at the nozzle.
    /// </summary>
    public static ParticleSystem NitroFlame(Transform parent, Vector3 exhaust)
    {
        var flame = System(parent, "Nitro flame", playing: true);
        flame.Material = ParticleMaterials.Covering();
        flame.Transform.LocalPosition = exhaust;
        flame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        flame.Shape = EmitShape.Cone;
        flame.ConeAngle = 3.5f;
        flame.EmissionRate = 90f;
        flame.StartLifetime = new FloatRange(0.1f, 0.18f);
        flame.StartSpeed = new FloatRange(15f, 20f);
        // Seen end-on from the chase camera: wide enough at the nozzle to read as a flame, not a dot.
        flame.StartSize = new FloatRange(0.6f, 0.75f);
        flame.EndSize = 0.4f;
        flame.Stretch = 0.05f;
        flame.StartColor = new Color(0.12f, 0.32f, 1f, 0.6f);
        flame.StartColorAlternative = new Color(0.4f, 0.22f, 1f, 0.6f);
        flame.EndColor = new Color(1f, 0.55f, 1f, 0f);
        flame.MaxParticles = 40;

        var core = System(flame.Transform, "Nitro core", playing: true);
        // Drawn after the tongues round it, so that it glows through them.
        core.Material.Queue += 10;
        core.Shape = EmitShape.Cone;
        core.ConeAngle = 2f;
        core.EmissionRate = 70f;
        core.StartLifetime = new FloatRange(0.05f, 0.09f);
        core.StartSpeed = new FloatRange(11f, 13f);
        core.StartSize = new FloatRange(0.32f, 0.4f);
        core.EndSize = 0.5f;
        core.Stretch = 0.04f;
        core.StartColor = new Color(0.7f, 0.9f, 1f, 0.75f);
        core.EndColor = new Color(0.3f, 0.55f, 1f, 0f);
        core.MaxParticles = 16;
        return flame;
    }

    /// <summary>
    /// Speed lines down one side of the view, <paramref name="side"/> -1 for the left: born ahead of the car beside the
    /// road and thrown back past the camera, leaning outwards, so that they stream off the screen's edge and never
    /// cross the road ahead.
    /// </summary>
    public static ParticleSystem SpeedLines(Transform parent, float side)
    {
        var lines = System(parent, side < 0f ? "Speed lines left" : "Speed lines right", playing: false);
        lines.Transform.LocalPosition = new Vector3(side * 6.5f, 2.6f, 24f);
        lines.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI - side * 0.14f);
        lines.Space = SimulationSpace.Local;
        lines.Shape = EmitShape.Cone;
        lines.ConeAngle = 14f;
        lines.ShapeRadius = 3f;
        lines.EmissionRate = 22f;
        lines.StartLifetime = new FloatRange(0.35f, 0.5f);
        lines.StartSpeed = new FloatRange(60f, 80f);
        lines.StartSize = new FloatRange(0.05f, 0.08f);
        lines.EndSize = 1f;
        lines.StartColor = new Color(1f, 1f, 1f, 0.6f);
        lines.EndColor = new Color(1f, 1f, 1f, 0f);
        lines.Stretch = 0.1f;
        lines.FadeIn = 0.15f;
        lines.MaxParticles = 24;
        return lines;
    }

    /// <summary>A system that plays once from the start: a burst of <paramref name="burst"/> and whatever it emits after.</summary>
    private static ParticleSystem OneShot(Transform parent, string name, float duration, int burst, Vector3 at)
    {
        var system = System(parent, name, playing: true);
        system.Looping = false;
        system.Duration = duration;
        system.EmissionRate = 0f;
        if (burst > 0)
            system.Bursts.Add(new ParticleBurst(0f, burst));
        system.Shape = EmitShape.Sphere;
        system.Transform.LocalPosition = at;
        return system;
    }

    private static ParticleSystem System(Transform? parent, string name, bool playing)
    {
        var holder = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        var system = holder.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playing;
        system.Looping = true;
        // A system added to a live object has already started by its own default.
        if (!playing)
            system.Stop(clear: true);
        return system;
    }
}
