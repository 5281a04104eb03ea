using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>
/// What a level shows around its road: the themed ground, the supports under the raised ribbon, the start gantry
/// and grid marks, chevrons before bends, the chequered finish arch with its show, and the world's scenery. Placed
/// the same way every time the level is built.
/// </summary>
internal static class LevelScenery
{
    private const float SupportSpacing = 30f;
    private const float SupportSize = 2.2f;
    private const float RoadThickness = 0.8f;
    private const float GroundBelowRoad = 18f;
    private const float ArchHeight = 9f;

    /// <summary>The ground's place among opaque things: after the default queue, before the sky.</summary>
    internal const int GroundQueue = 2400;

    public static void Add(SceneObject root, LevelDescription level, RoadFloor floor, Transform start, Transform finish)
    {
        var holder = new SceneObject("Scenery", root.Transform);
        var (supportColour, kerbColour) = LevelWorlds.Trim(level.World);
        var supports = new BoxBatch("Supports", supportColour);
        var kerbs = new BoxBatch("Kerbs", kerbColour);
        var white = new BoxBatch("White", Color.FromHex("#F6F6F6"));
        var dark = new BoxBatch("Dark", Color.FromHex("#16161C"));
        var ground = Lowest(floor) - GroundBelowRoad;
        AddRibbon(floor, ground, supports, kerbs);
        AddGantry(start, level.HalfWidth, kerbs, white);
        AddArch(finish, level.HalfWidth, white, dark);
        AddChevrons(floor, level, kerbs, white);
        foreach (var batch in new[] { supports, kerbs, white, dark })
            batch.AttachTo(holder);
        WorldScenery.Add(holder, level, floor, ground);
        FinishShow.Add(holder, finish, level.HalfWidth);
        if (LevelWorlds.Ground(level.World) is { } colour)
            AddGround(holder, ground, colour);
    }

    private static float Lowest(RoadFloor floor)
    {
        var lowest = float.MaxValue;
        foreach (var frame in floor.Frames)
            lowest = MathF.Min(lowest, frame.Position.Y);
        return lowest;
    }

    /// <summary>A slab under the ribbon's edge gives it thickness; pillars carry it down to the ground.</summary>
    private static void AddRibbon(RoadFloor floor, float ground, BoxBatch supports, BoxBatch kerbs)
    {
        var nextSupport = 0f;
        for (var i = 1; i < floor.Frames.Count; i++)
        {
            var (a, b) = (floor.Frames[i - 1], floor.Frames[i]);
            if (b.AfterGap || a.PipeBlend > 0f || b.PipeBlend > 0f)
                continue;
            var halfWidth = (a.HalfWidth + b.HalfWidth) / 2f;
            var centre = (a.Position + b.Position) / 2f;
            var rotation = Rotations.Slerp(a.Rotation, b.Rotation, 0.5f);
            var length = Vector3.Distance(a.Position, b.Position) + 0.05f;
            // Hung under the ribbon's own underside: a box turned to the middle of its segment rises at its ends where
            // the road rolls, and so near the surface it would show through it in banks.
            var down = rotation.Up() * (-(RoadMeshBuilder.Thickness - 0.05f) - RoadThickness / 2f);
            supports.Add(centre + down, rotation, new Vector3(2f * halfWidth + 4f, RoadThickness, length));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                kerbs.Add(centre + rotation.Right() * side * (halfWidth + 2.2f) + rotation.Up() * 0.3f, rotation, new Vector3(0.4f, 0.6f, length));
            // No pillar under a loop or a corkscrew: it would stand through the road beneath or hang from the road above.
            if (floor.AlongAt(i) < nextSupport || !b.PillarAllowed)
                continue;
            nextSupport = floor.AlongAt(i) + SupportSpacing;
            var height = b.Position.Y - RoadMeshBuilder.Thickness - RoadThickness - ground;
            if (height > 0.5f)
                supports.Add(new Vector3(b.Position.X, ground + height / 2f, b.Position.Z), Rotations.LookRotation(Flat(b.Rotation.Forward())), new Vector3(SupportSize, height, SupportSize));
        }
    }

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vectors.Forward;
    }

    private static void AddGantry(Transform start, float halfWidth, BoxBatch frame, BoxBatch marks)
    {
        var (position, rotation) = (start.Position, start.Rotation);
        AddPortal(position, rotation, halfWidth, frame, marks, stripes: 16);
        // Grid marks: a white bar across each slot the cars stand on behind the line.
        marks.Add(position + rotation.Up() * 0.03f, rotation, new Vector3(2f * halfWidth, 0.04f, 0.6f));
        for (var row = 1; row <= 4; row++)
        {
            foreach (var lane in (ReadOnlySpan<float>)[-3f, 3f])
                marks.Add(position + rotation.Forward() * (-6f * row - 9f) + rotation.Right() * lane + rotation.Up() * 0.03f, rotation, new Vector3(2.4f, 0.04f, 0.35f));
        }
    }

    private static void AddArch(Transform finish, float halfWidth, BoxBatch white, BoxBatch dark) =>
        AddPortal(finish.Position, finish.Rotation, halfWidth, white, dark, stripes: 12);

    /// <summary>Two posts beside the road and a beam over it, the beam chequered in <paramref name="stripes"/> squares.</summary>
    private static void AddPortal(Vector3 position, Quaternion rotation, float halfWidth, BoxBatch light, BoxBatch dark, int stripes)
    {
        var up = rotation.Up();
        var right = rotation.Right();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            light.Add(position + right * side * (halfWidth + 2.6f) + up * (ArchHeight / 2f), rotation, new Vector3(0.9f, ArchHeight, 0.9f));
        var span = 2f * halfWidth + 6.1f;
        var square = span / stripes;
        for (var row = 0; row < 2; row++)
        {
            for (var k = 0; k < stripes; k++)
            {
                var batch = (k + row) % 2 == 0 ? light : dark;
                var across = -span / 2f + square * (k + 0.5f);
                batch.Add(position + right * across + up * (ArchHeight - 0.6f - row * square), rotation, new Vector3(square, square, 0.5f));
            }
        }
    }

    /// <summary>Boards at the outside edge of every bend, in the last metres before it.</summary>
    private static void AddChevrons(RoadFloor floor, LevelDescription level, BoxBatch red, BoxBatch white)
    {
        var along = 0f;
        foreach (var stretch in level.Stretches)
        {
            if (stretch.Pieces[0] is Bend bend)
            {
                var outside = -MathF.Sign(bend.Degrees);
                for (var k = 1; k <= 3; k++)
                {
                    var (position, rotation) = floor.At(along - 12f * k);
                    var board = position + rotation.Right() * outside * (level.HalfWidth + 1.4f) + rotation.Up() * 1.5f;
                    red.Add(board, rotation, new Vector3(0.2f, 1.6f, 2.4f));
                    white.Add(board + rotation.Right() * -outside * 0.12f, rotation * Rotations.AngleAxis(40f * outside, Vectors.Right), new Vector3(0.05f, 0.3f, 1.4f));
                }
            }
            along += LevelGeometry.Length(stretch);
        }
    }

    private static void AddGround(SceneObject holder, float height, Color colour)
    {
        const float reach = 4000f;
        var ground = new SceneObject("Ground", holder.Transform);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh
        {
            Name = "Ground",
            Positions = [new(-reach, height, -reach), new(-reach, height, reach), new(reach, height, reach), new(reach, height, -reach)],
            Normals = [Vectors.Up, Vectors.Up, Vectors.Up, Vectors.Up],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        // Drawn after the rest of the scenery, so that the pixels the road and the scenery cover are not shaded twice.
        renderer.Material = new Material(ShaderNames.Lit) { Name = "Ground", Color = colour, Queue = GroundQueue };
    }
}
