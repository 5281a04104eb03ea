/*
 * Rewrites one dynamic mesh from the live particles on each build, reusing its arrays until more
 * particles arrive than they can hold. Indices depend only on capacity, so they are written when
 * the arrays grow, while vertices are refilled every time. The particle system builds in Prepare
 * and reads the bounds in Collect, so a build has to come first for the box to match the
 * particles.
 */
using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// The streamed mesh of a particle system: four corners a particle, all at its centre. The Particle shader spreads
/// them into a camera-facing card: texture coordinates carry the corner's offset in metres, normals the streak
/// vector, colours the premultiplied colour.
/// </summary>
internal sealed class ParticleMesh
{
    public Mesh Mesh { get; } = new() { Name = "Particles", Dynamic = true };

    public Bounds Bounds { get; private set; }

    public void Build(ParticleSystem system, ReadOnlySpan<Particle> particles)
    {
        Grow(particles.Length);
        var positions = Mesh.Positions;
        var streaks = Mesh.Normals;
        var corners = Mesh.Uvs;
        var colors = Mesh.Colors;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var reach = 0f;
        for (var i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            var life = p.Age / p.Lifetime;
            // Size runs linearly from 1 to EndSize: size 0.3 with EndSize 2 at half life gives 0.3
            // * 1.5 * 0.5 = 0.225.
            var half = p.Size * (1f + (system.EndSize - 1f) * life) * 0.5f;
            var color = Color.Lerp(Color.White, system.EndColor, life) * p.Color;
            if (system.FadeIn > 0f && life < system.FadeIn)
                color = color with { A = color.A * life / system.FadeIn };
            var packed = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A).ToRgba32();
            var streak = p.Velocity * system.Stretch;
            var v = i * 4;
            for (var corner = 0; corner < 4; corner++)
            {
                positions[v + corner] = p.Position;
                streaks[v + corner] = streak;
                colors[v + corner] = packed;
            }
            corners[v] = new Vector2(-half, -half);
            corners[v + 1] = new Vector2(half, -half);
            corners[v + 2] = new Vector2(half, half);
            corners[v + 3] = new Vector2(-half, half);
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            // A card's corner lies about 1.414 half-widths from its centre, so 1.5 covers it at
            // any rotation; the streak's length comes on top.
            reach = MathF.Max(reach, half * 1.5f + streak.Length());
        }
        // Vertices past the live particles keep old data, and this count keeps them from being
        // drawn.
        Mesh.IndexCount = particles.Length * 6;
        Bounds = particles.Length == 0 ? default : Bounds.FromMinMax(min - new Vector3(reach), max + new Vector3(reach));
        Mesh.MarkChanged();
    }

    private void Grow(int particles)
    {
        if (Mesh.Positions.Length >= particles * 4)
            return;
        // Four positions a particle make half their number twice the old capacity: 64 positions
        // held 16 particles, so the next size is at least 32.
        var capacity = Math.Max(16, Math.Max(particles, Mesh.Positions.Length / 2));
        Mesh.Positions = new Vector3[capacity * 4];
        Mesh.Normals = new Vector3[capacity * 4];
        Mesh.Uvs = new Vector2[capacity * 4];
        Mesh.Colors = new uint[capacity * 4];
        var indices = new int[capacity * 6];
        for (var i = 0; i < capacity; i++)
        {
            var v = i * 4;
            indices[i * 6] = v;
            indices[i * 6 + 1] = v + 2;
            indices[i * 6 + 2] = v + 1;
            indices[i * 6 + 3] = v;
            indices[i * 6 + 4] = v + 3;
            indices[i * 6 + 5] = v + 2;
        }
        Mesh.Indices = indices;
    }
}
