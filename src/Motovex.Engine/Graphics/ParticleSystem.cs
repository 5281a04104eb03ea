using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// Sparks, smoke, fire and speed lines: small camera-facing cards born at a rate and in bursts, moving under gravity
/// and drag, growing and fading over their life. All chance comes from the engine's cosmetic stream, so the same seed
/// draws the same particles. Each system is drawn as one streamed mesh.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = [];
    private readonly ParticleMesh mesh = new();
    private int count;
    private float cycleTime;
    private float emitDebt;
    private bool playing;
    private int builtFrame = -1;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Metres a second at birth, away from the origin.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Width of a particle at birth in metres.</summary>
    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>A particle's colour at birth lies between these two.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color StartColorAlternative { get; set; } = Color.White;

    /// <summary>What size and colour are multiplied by at the end of life, reached linearly from 1 and white.</summary>
    public float EndSize { get; set; } = 1f;

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Share of its life over which a particle fades in from nothing, 0 to 1; puffs of smoke swell in softly.</summary>
    public float FadeIn { get; set; }

    /// <summary>Acceleration in metres a second squared, in world space.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Share of speed lost each second, 0 to 1.</summary>
    public float Drag { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    public EmitShape Shape { get; set; } = EmitShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles are born up to this many metres from the origin.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Seconds of travel drawn as a streak behind a moving particle (sparks, speed lines); 0 for round cards.</summary>
    public float Stretch { get; set; }

    /// <summary>The material: Particle shader; additive for light, transparent for smoke.</summary>
    public Material Material { get; set; } = ParticleMaterials.Glowing();

    public bool IsPlaying => playing;

    /// <summary>Playing, or with particles still in flight.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, for inspection.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    protected override void OnShown()
    {
        if (PlayOnAwake && cycleTime == 0f && !playing)
            Play();
    }

    /// <summary>Starts a new emission cycle; particles in flight go on.</summary>
    public void Play()
    {
        playing = true;
        cycleTime = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the particles in flight vanish too.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
            Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Births <paramref name="number"/> particles now, playing or not.</summary>
    public void Emit(int number) => Emit(number, 0f);

    /// <summary>
    /// Births <paramref name="number"/> particles as if born one after another over the last <paramref name="spread"/>
    /// seconds, each already as old and as far on its way as that makes it: a stream stays a stream, however long the
    /// frame, instead of leaving in clumps.
    /// </summary>
    private void Emit(int number, float spread)
    {
        EnsureCapacity();
        var random = SceneObject.Engine.CosmeticRandom;
        var toWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (var i = 0; i < number && count < particles.Length; i++)
        {
            var particle = Birth(random, toWorld, rotation);
            var age = spread * (number - i - 0.5f) / number;
            if (age > 0f && age < particle.Lifetime)
                particle = particle with { Age = age, Position = particle.Position + particle.Velocity * age };
            particles[count++] = particle;
        }
    }

    protected internal override void Update() => Simulate(SceneObject.Engine.Time.FrameDeltaTime);

    /// <summary>Advances the system by <paramref name="seconds"/>: ages and moves particles, then emits.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        Move(seconds);
        if (playing)
            EmitFor(seconds);
    }

    private void Move(float seconds)
    {
        var gravity = Space == SimulationSpace.World ? Gravity : Vector3.Transform(Gravity, Quaternion.Conjugate(Transform.Rotation));
        var keep = MathF.Max(0f, 1f - Drag * seconds);
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var p = particles[read];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + gravity * seconds) * keep;
            p.Position += p.Velocity * seconds;
            particles[write++] = p;
        }
        count = write;
    }

    private void EmitFor(float seconds)
    {
        var previous = cycleTime;
        cycleTime += seconds;
        foreach (var burst in Bursts)
        {
            if (burst.Time >= previous && burst.Time < cycleTime)
                Emit(burst.Count);
        }
        emitDebt += EmissionRate * seconds;
        var due = (int)emitDebt;
        emitDebt -= due;
        Emit(due, seconds);
        if (cycleTime < Duration)
            return;
        if (Looping)
        {
            // Bursts of the next cycle that fall within this frame's overshoot still fire.
            var overshoot = cycleTime - Duration;
            cycleTime = 0f;
            if (overshoot > 0f)
                EmitBurstsUpTo(overshoot);
            cycleTime = overshoot;
        }
        else
            playing = false;
    }

    private void EmitBurstsUpTo(float time)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time < time)
                Emit(burst.Count);
        }
    }

    private Particle Birth(GameRandom random, Matrix4x4 toWorld, Quaternion rotation)
    {
        var direction = Shape == EmitShape.Cone ? Directions.InCone(random, ConeAngle) : Directions.OnSphere(random);
        var offset = ShapeRadius > 0f ? direction * (ShapeRadius * random.Value) : Vector3.Zero;
        var velocity = direction * StartSpeed.Pick(random);
        var lifetime = MathF.Max(1e-3f, StartLifetime.Pick(random));
        var size = StartSize.Pick(random);
        var color = Color.Lerp(StartColor, StartColorAlternative, random.Value);
        if (Space == SimulationSpace.World)
        {
            offset = Vector3.Transform(offset, toWorld);
            velocity = Vector3.Transform(velocity, rotation);
        }
        return new Particle(offset, velocity, 0f, lifetime, size, color);
    }

    private void EnsureCapacity()
    {
        if (particles.Length == MaxParticles)
            return;
        Array.Resize(ref particles, Math.Max(0, MaxParticles));
        count = Math.Min(count, particles.Length);
    }

    internal override void Prepare()
    {
        var frame = SceneObject.Engine.Time.FrameCount;
        if (builtFrame == frame)
            return;
        builtFrame = frame;
        mesh.Build(this, particles.AsSpan(0, count));
    }

    internal override void Collect(CameraView view)
    {
        if (count == 0)
            return;
        var world = Space == SimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorld;
        var bounds = mesh.Bounds.Transformed(world);
        if (view.Sees(bounds))
            view.Add(new DrawItem(mesh.Mesh, Material, world), bounds.Center);
    }
}

/// <summary>One particle, in its system's simulation space.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Size, Color Color);
