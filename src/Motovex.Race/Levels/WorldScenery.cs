using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Props;
using Motovex.Race.Road;

namespace Motovex.Race.Levels;

/// <summary>
/// The world around a level's road, in stretches of road that are switched off once the camera has left them behind:
/// near things beside the road on both sides and far silhouettes towards the horizon, each world with its own, and the
/// world's moving props (turbines, snowmen, neon signs, turning rings and rocks).
/// </summary>
internal static class WorldScenery
{
    /// <summary>Metres of road whose scenery is one block, switched off together.</summary>
    private const float ChunkLength = 500f;

    /// <summary>Metres the camera may go from a block's start before the block is hidden behind it.</summary>
    private const float ChunkReach = 750f;

    private const float NearEvery = 38f;
    private const float FarEvery = 110f;

    public static void Add(SceneObject holder, LevelDescription level, RoadFloor floor, float ground)
    {
        var occluders = new List<Occluder>();
        var index = 0;
        for (var from = 0f; from < floor.Length; from += ChunkLength, index++)
        {
            var chunk = new SceneObject($"World {index}", holder.Transform);
            var paint = new WorldPaint(level.World);
            var to = MathF.Min(from + ChunkLength, floor.Length);
            for (var metres = from + 10f; metres < to; metres += NearEvery)
                Near(level, floor, ground, metres, paint, chunk);
            for (var metres = from + 40f; metres < to; metres += FarEvery)
                Far(level, floor, ground, metres, paint);
            var renderers = paint.AttachTo(chunk);
            var (position, _) = floor.At(from);
            var occluder = new SceneObject($"Occluder {index}", holder.Transform).AddComponent<Occluder>();
            occluder.Transform.LocalPosition = position;
            occluder.radius = ChunkReach;
            occluder.onEnterEnabled = true;
            occluder.onEnterRenderers = renderers;
            occluder.onExitRenderers = renderers;
            occluders.Add(occluder);
        }
        holder.AddComponent<OccluderManager>().occuluders = [.. occluders];
    }

    /// <summary>Something beside the road, alternately left and right, a little further out each time.</summary>
    private static void Near(LevelDescription level, RoadFloor floor, float ground, float metres, WorldPaint paint, SceneObject chunk)
    {
        var n = (int)(metres / NearEvery);
        var (position, rotation) = floor.At(metres);
        var side = n % 2 == 0 ? 1f : -1f;
        var right = Flat(rotation.Right());
        var reach = level.HalfWidth + 10f + 26f * Hash(n);
        var spot = position + right * side * reach;
        var bottom = new Vector3(spot.X, ground, spot.Z);
        if (!ClearOfRoad(floor, bottom, level.HalfWidth + 6f))
            return;
        var scale = 1.5f + 0.6f * Hash(n + 101);
        var turn = Rotations.AngleAxis(360f * Hash(n + 7), Vectors.Up);
        switch (level.World)
        {
            case LevelWorld.Coast when n % 9 == 4:
                Turbine(chunk, bottom + right * side * 40f, rotation, paint);
                break;
            case LevelWorld.Coast:
                Palm(paint, bottom, scale, turn, Hash(n + 3), n);
                break;
            case LevelWorld.Canyon:
                // Giants, so that they stand over the raised road's rails.
                Cactus(paint, bottom, scale * 1.6f, turn, n);
                break;
            case LevelWorld.Alpine when n % 7 == 3:
                Snowman(chunk, position + right * side * (level.HalfWidth + 7f), rotation, paint, n);
                break;
            case LevelWorld.Alpine:
                Fir(paint, bottom, scale, turn);
                break;
            case LevelWorld.City when n % 5 == 2:
                NeonSign(chunk, position + right * side * (level.HalfWidth + 4.5f), rotation, side, level.HalfWidth, n);
                break;
            case LevelWorld.City:
                Tower(paint, bottom, scale, turn, n, skyline: false);
                break;
            default:
                FloatingRock(chunk, position + right * side * (reach + 10f) + Vectors.Up * (6f + 14f * Hash(n + 5)), scale, n, paint);
                break;
        }
    }

    /// <summary>A silhouette towards the horizon, further out on alternate sides.</summary>
    private static void Far(LevelDescription level, RoadFloor floor, float ground, float metres, WorldPaint paint)
    {
        var n = (int)(metres / FarEvery) + 1000;
        var (position, rotation) = floor.At(metres);
        var side = n % 2 == 0 ? 1f : -1f;
        var scale = 0.8f + 0.7f * Hash(n + 11);
        // A mountain's foot spreads further than it is high, so the ranges stand well back.
        var away = level.World == LevelWorld.Alpine ? 300f + 250f * Hash(n) : 130f + 200f * Hash(n);
        var spot = position + Flat(rotation.Right()) * side * (level.HalfWidth + away);
        var bottom = new Vector3(spot.X, ground, spot.Z);
        if (level.World != LevelWorld.Alpine && !ClearOfRoad(floor, bottom, level.HalfWidth + 90f * scale))
            return;
        var turn = Rotations.AngleAxis(360f * Hash(n + 13), Vectors.Up);
        switch (level.World)
        {
            case LevelWorld.Coast:
                Island(paint, bottom, scale, n);
                break;
            case LevelWorld.Canyon when n % 3 == 0:
                Arch(paint, bottom, scale * 1.3f, turn, n);
                break;
            case LevelWorld.Canyon:
                Mesa(paint, bottom, scale * 1.5f, n);
                break;
            case LevelWorld.Alpine:
                Range(paint, floor, level.HalfWidth, bottom, Flat(rotation.Forward()), scale, n);
                break;
            case LevelWorld.City:
                Tower(paint, bottom, scale * 1.8f, turn, n, skyline: true);
                break;
            default:
                Ring(paint, spot + Vectors.Up * (40f + 40f * Hash(n + 17)), scale * 1.5f, turn);
                break;
        }
    }

    /// <summary>A palm on its own islet of sand, leaning, tall enough that its crown stands over the raised road.</summary>
    private static void Palm(WorldPaint paint, Vector3 bottom, float scale, Quaternion turn, float lean, int n)
    {
        Rings(bottom, 7, n, [(0f, 7f * scale, null), (0.8f, 5.5f * scale, paint.Ground)], paint.Ground);
        var tilt = turn * Rotations.AngleAxis(6f + 10f * lean, Vectors.Right);
        var top = bottom;
        for (var k = 0; k < 7; k++)
        {
            var segment = top + Vector3.Transform(Vectors.Up * 1.8f * scale, tilt);
            paint.Trunk.Add((top + segment) / 2f, tilt, new Vector3(0.75f - 0.06f * k, 3.7f, 0.75f - 0.06f * k) * scale);
            top = segment;
        }
        for (var k = 0; k < 6; k++)
        {
            var frond = turn * Rotations.AngleAxis(60f * k, Vectors.Up) * Rotations.AngleAxis(25f, Vectors.Right);
            paint.Leaves.Add(top + Vector3.Transform(new Vector3(0f, 0f, 2.4f), frond) * scale, frond, new Vector3(1.3f, 0.25f, 5f) * scale);
        }
        paint.Accent.Add(top - Vectors.Up * 0.4f * scale, turn, new Vector3(0.9f) * scale);
    }

    /// <summary>An island: a ragged ring of beach round a green, faceted hill with a second, lower top beside it.</summary>
    private static void Island(WorldPaint paint, Vector3 bottom, float scale, int n)
    {
        Rings(bottom, 10, n, [(0f, 62f * scale, null), (2.5f, 54f * scale, paint.Ground)], paint.Ground);
        var hill = bottom + Vectors.Up * 2.5f;
        Rings(hill, 8, n + 1, [(0f, 44f * scale, null), (16f * scale, 30f * scale, paint.Far), (30f * scale, 12f * scale, paint.Far)], paint.Leaves);
        var beside = hill + new Vector3(22f * (Hash(n + 61) - 0.5f), 0f, 22f * (Hash(n + 62) - 0.5f)) * scale;
        Rings(beside, 7, n + 2, [(0f, 28f * scale, null), (18f * scale, 9f * scale, paint.Far)], paint.Leaves);
    }

    /// <summary>A saguaro: a faceted, round-topped trunk with two arms that turn up from elbows at different heights.</summary>
    private static void Cactus(WorldPaint paint, Vector3 bottom, float scale, Quaternion turn, int n)
    {
        Column(paint.Leaves, bottom, 0.7f * scale, 7f * scale, n);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var right = Vector3.Transform(Vectors.Right, turn) * side;
            var elbow = 3f + side * 0.6f;
            paint.Leaves.Add(bottom + (Vectors.Up * elbow + right * 1.05f) * scale, turn, new Vector3(2.1f, 0.8f, 0.8f) * scale);
            Column(paint.Leaves, bottom + (Vectors.Up * (elbow - 0.4f) + right * 2.1f) * scale, 0.45f * scale, (2.8f + side * 0.8f) * scale, n + (int)side);
        }
        paint.Ground.Add(bottom + Vectors.Up * 0.3f, turn, new Vector3(3.5f, 0.6f, 3.5f) * scale);
    }

    /// <summary>An upright faceted column of <paramref name="radius"/> with a rounded top, <paramref name="height"/> metres high.</summary>
    private static void Column(BoxBatch batch, Vector3 foot, float radius, float height, int n) =>
        Rings(foot, 7, n, [(0f, radius, null), (height - radius * 0.8f, radius, batch), (height, radius * 0.5f, batch)], batch);

    /// <summary>A mesa: sheer banded walls of a ragged outline up to a flat, pale top, and a smaller butte on it.</summary>
    private static void Mesa(WorldPaint paint, Vector3 bottom, float scale, int n)
    {
        Rings(bottom, 9, n, [(0f, 46f * scale, null), (18f * scale, 42f * scale, paint.Far), (21f * scale, 41f * scale, paint.Trunk), (42f * scale, 36f * scale, paint.Far)], paint.Accent);
        var butte = bottom + new Vector3(10f * (Hash(n + 63) - 0.5f), 42f * scale, 10f * (Hash(n + 64) - 0.5f)) * 1f;
        Rings(butte, 7, n + 3, [(0f, 16f * scale, null), (14f * scale, 13f * scale, paint.Far)], paint.Accent);
    }

    /// <summary>
    /// A rock arch: a ragged, faceted bow of rock springing from two heaps of scree, thick at its feet and thinning to
    /// its crown, banded part way up its legs and pale along its top, with the sky showing through under it.
    /// </summary>
    private static void Arch(WorldPaint paint, Vector3 bottom, float scale, Quaternion turn, int n)
    {
        const int segments = 16;
        const int sides = 8;
        var right = Vector3.Transform(Vectors.Right, turn);
        var through = Vector3.Transform(Vectors.Forward, turn);
        var span = (22f + 8f * Hash(n + 71)) * scale;
        var height = (34f + 10f * Hash(n + 72)) * scale;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Rings(bottom + right * side * span, 7, n + (int)side, [(0f, 15f * scale, null), (6f * scale, 9f * scale, paint.Far)], paint.Far);
        // The bow's middle line: steep legs and a flattened crown, its feet a little under the ground.
        var line = new Vector3[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.PI * i / segments;
            var rise = MathF.Pow(MathF.Max(0f, MathF.Sin(angle)), 0.6f);
            line[i] = bottom + right * (span * MathF.Cos(angle)) + Vectors.Up * (height * rise - 2f * scale * (1f - rise));
        }
        var rings = new Vector3[segments + 1][];
        for (var i = 0; i <= segments; i++)
        {
            var along = i == 0 ? Vectors.Up : i == segments ? -Vectors.Up : Vector3.Normalize(line[i + 1] - line[i - 1]);
            var outward = Vector3.Normalize(Vector3.Cross(along, through));
            var foot = MathF.Pow(MathF.Abs(MathF.Cos(MathF.PI * i / segments)), 1.5f);
            var (thick, deep) = ((5.5f + 5f * foot) * scale, (8f + 4f * foot) * scale);
            rings[i] = new Vector3[sides];
            for (var k = 0; k < sides; k++)
            {
                var around = 2f * MathF.PI * (k + 0.5f) / sides;
                var ragged = 0.85f + 0.3f * Hash(n * 37 + i * sides + k);
                rings[i][k] = line[i] + (outward * MathF.Cos(around) * thick + through * MathF.Sin(around) * deep) * ragged;
            }
        }
        for (var i = 0; i < segments; i++)
        {
            var inside = (line[i] + line[i + 1]) / 2f;
            for (var k = 0; k < sides; k++)
            {
                var next = (k + 1) % sides;
                var (a, b, c, d) = (rings[i][k], rings[i][next], rings[i + 1][next], rings[i + 1][k]);
                var middle = (a + b + c + d) / 4f;
                var rise = (middle.Y - bottom.Y) / height;
                var facing = Vector3.Normalize(middle - inside).Y;
                var batch = facing > 0.5f && rise > 0.75f ? paint.Accent : rise is > 0.3f and < 0.37f ? paint.Trunk : paint.Far;
                batch.AddFacet(a, b, c, inside);
                batch.AddFacet(a, c, d, inside);
            }
        }
    }

    /// <summary>A fir: three cones of needles, each narrower and higher, the top one dusted with snow, on a short trunk.</summary>
    private static void Fir(WorldPaint paint, Vector3 bottom, float scale, Quaternion turn)
    {
        paint.Trunk.Add(bottom + Vectors.Up * 1f * scale, turn, new Vector3(0.8f, 2f, 0.8f) * scale);
        var facing = Vector3.Transform(Vectors.Forward, turn);
        var spin = MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;
        for (var k = 0; k < 3; k++)
        {
            var foot = bottom + Vectors.Up * (1.6f + 2.6f * k) * scale;
            Cone(paint.Leaves, foot, (3.6f - 0.9f * k) * scale, (4.6f - 0.6f * k) * scale, 7, spin + 25f * k);
        }
        Cone(paint.Accent, bottom + Vectors.Up * 8.2f * scale, 1.05f * scale, 1.7f * scale, 7, spin + 50f);
    }

    /// <summary>A cone of <paramref name="sides"/> flat facets standing on its foot; its base is open, as it is never seen.</summary>
    private static void Cone(BoxBatch batch, Vector3 foot, float radius, float height, int sides, float turn)
    {
        var tip = foot + Vectors.Up * height;
        var inside = foot + Vectors.Up * height * 0.25f;
        for (var k = 0; k < sides; k++)
        {
            var a = Around(foot, radius, turn + 360f / sides * k);
            var b = Around(foot, radius, turn + 360f / sides * (k + 1));
            batch.AddFacet(a, b, tip, inside);
        }
    }

    /// <summary>
    /// A faceted solid round an upright axis: rings of points from the foot up (height above the foot, radius, and the
    /// batch of the band of facets that climbs to the ring), each point pushed in or out a little so the outline is
    /// ragged, closed by a flat top in <paramref name="top"/>.
    /// </summary>
    private static void Rings(Vector3 foot, int sides, int n, ReadOnlySpan<(float Height, float Radius, BoxBatch? Band)> rings, BoxBatch top)
    {
        var turn = 360f * Hash(n + 65);
        var below = new Vector3[sides];
        var above = new Vector3[sides];
        for (var r = 0; r < rings.Length; r++)
        {
            var (height, radius, band) = rings[r];
            for (var k = 0; k < sides; k++)
                above[k] = Around(foot + Vectors.Up * height, radius * (0.82f + 0.3f * Hash(n * 31 + k)), turn + 360f / sides * k);
            if (band is not null)
            {
                var inside = foot + Vectors.Up * (rings[r - 1].Height + height) / 2f;
                for (var k = 0; k < sides; k++)
                {
                    var next = (k + 1) % sides;
                    band.AddFacet(below[k], below[next], above[k], inside);
                    band.AddFacet(below[next], above[next], above[k], inside);
                }
            }
            (below, above) = (above, below);
        }
        var lid = foot + Vectors.Up * (rings[^1].Height - 1f);
        for (var k = 0; k < sides; k++)
            top.AddFacet(below[k], below[(k + 1) % sides], foot + Vectors.Up * rings[^1].Height, lid);
    }

    private static Vector3 Around(Vector3 centre, float radius, float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        return centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
    }

    /// <summary>
    /// A range of three mountains round a place far from the road: the highest in the middle, two lower shoulders either
    /// side of it along the road, so the skyline rises and falls.
    /// </summary>
    private static void Range(WorldPaint paint, RoadFloor floor, float halfWidth, Vector3 bottom, Vector3 along, float scale, int n)
    {
        var height = (150f + 90f * Hash(n + 41)) * scale;
        Mountain(paint, floor, halfWidth, bottom, height, n);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = height * (0.5f + 0.25f * Hash(n + (int)side * 7 + 43));
            var spot = bottom + along * side * height * (0.85f + 0.3f * Hash(n + (int)side + 47)) + Flat(Vector3.Cross(along, Vectors.Up)) * 60f * (Hash(n + 49) - 0.5f);
            Mountain(paint, floor, halfWidth, spot, shoulder, n * 3 + (int)side + 5);
        }
    }

    /// <summary>
    /// A faceted mountain: ridges running up from a ragged foot to a peak off its centre, bare rock below and snow above
    /// a snow line that reaches further down the ridges than the gullies between them.
    /// </summary>
    private static void Mountain(WorldPaint paint, RoadFloor floor, float halfWidth, Vector3 bottom, float height, int n)
    {
        const int ridges = 9;
        var radius = height * (1.05f + 0.3f * Hash(n + 51));
        if (!ClearOfRoad(floor, bottom, halfWidth + 30f + radius * 1.15f))
            return;
        var foot = new Vector3[ridges];
        var snowLine = new Vector3[ridges];
        var turn = 360f * Hash(n + 53);
        var peak = bottom + new Vector3((Hash(n + 55) - 0.5f) * 0.3f * radius, height, (Hash(n + 57) - 0.5f) * 0.3f * radius);
        for (var k = 0; k < ridges; k++)
        {
            var ridge = k % 2 == 0;
            var angle = (turn + 360f / ridges * (k + 0.35f * (Hash(n * 17 + k) - 0.5f))) * MathF.PI / 180f;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            foot[k] = bottom + outward * radius * (ridge ? 1f : 0.75f) * (0.85f + 0.3f * Hash(n * 19 + k));
            var up = ridge ? 0.5f : 0.64f;
            var line = bottom + (peak - bottom) * up;
            snowLine[k] = line + outward * radius * (1f - up) * (ridge ? 0.95f : 0.55f);
        }
        for (var k = 0; k < ridges; k++)
        {
            var next = (k + 1) % ridges;
            var axis = bottom + (peak - bottom) * 0.3f;
            paint.Far.AddFacet(foot[k], foot[next], snowLine[k], axis);
            paint.Far.AddFacet(foot[next], snowLine[next], snowLine[k], axis);
            paint.Accent.AddFacet(snowLine[k], snowLine[next], peak, bottom + (peak - bottom) * 0.75f);
        }
    }

    /// <summary>
    /// A lit tower: a dark block ringed with floors of lit windows, split into panes by the piers standing proud of its
    /// faces, and a beacon on its roof. Towers by the road are lower than the skyline's.
    /// </summary>
    private static void Tower(WorldPaint paint, Vector3 bottom, float scale, Quaternion turn, int n, bool skyline)
    {
        var height = (skyline ? 30f + 50f * Hash(n + 23) : 14f + 22f * Hash(n + 23)) * scale;
        var width = 14f * scale;
        paint.Far.Add(bottom + Vectors.Up * height / 2f, turn, new Vector3(width, height, width));
        var glow = n % 3 == 0 ? paint.Neon : n % 3 == 1 ? paint.Windows : paint.CoolWindows;
        for (var band = 4f * scale; band < height - 2f; band += 3.2f * scale)
            glow.Add(bottom + Vectors.Up * band, turn, new Vector3(width + 0.2f, 1.2f * scale, width + 0.2f));
        foreach (var across in (ReadOnlySpan<float>)[-0.25f, 0.25f])
        {
            var pier = new Vector3(0.9f * scale, height - 1f, width + 0.7f);
            paint.Far.Add(bottom + Vectors.Up * (height - 1f) / 2f + Vector3.Transform(Vectors.Right * across * width, turn), turn, pier);
            paint.Far.Add(bottom + Vectors.Up * (height - 1f) / 2f + Vector3.Transform(Vectors.Forward * across * width, turn), turn, new Vector3(pier.Z, pier.Y, pier.X));
        }
        paint.Neon.Add(bottom + Vectors.Up * (height + 1f), turn, new Vector3(1.2f, 2f, 1.2f) * scale);
    }

    /// <summary>A planet's ring turned on edge, as a wheel of boxes.</summary>
    private static void Ring(WorldPaint paint, Vector3 centre, float scale, Quaternion turn)
    {
        const int pieces = 24;
        var tilt = turn * Rotations.AngleAxis(70f, Vectors.Right);
        var radius = 38f * scale;
        for (var k = 0; k < pieces; k++)
        {
            var around = tilt * Rotations.AngleAxis(360f / pieces * k, Vectors.Up);
            var batch = k % 2 == 0 ? paint.Neon : paint.Accent;
            batch.Add(centre + Vector3.Transform(new Vector3(0f, 0f, radius), around), around, new Vector3(10f * scale, 1.5f * scale, 3f * scale));
        }
    }

    /// <summary>A rock hanging in space, tumbling slowly about one axis.</summary>
    private static void FloatingRock(SceneObject chunk, Vector3 centre, float scale, int n, WorldPaint paint)
    {
        var rock = new SceneObject($"Rock {n}", chunk.Transform);
        rock.Transform.SetPositionAndRotation(centre, Rotations.AngleAxis(360f * Hash(n + 31), Vectors.Up));
        var faces = new BoxBatch("Rock", paint.RockColour);
        // A rough boulder of facets, pointed beneath and broad at its waist, with a lesser lump on its shoulder.
        Rings(new Vector3(0f, -2.2f, 0f) * scale, 7, n, [(0f, 0.4f * scale, null), (1.9f * scale, 3.1f * scale, faces), (3.8f * scale, 2.2f * scale, faces)], faces);
        Rings(new Vector3(1.4f, 1.2f, 0.4f) * scale, 6, n + 9, [(0f, 0.3f * scale, null), (1.2f * scale, 1.6f * scale, faces), (2.2f * scale, 1.0f * scale, faces)], faces);
        var glow = new BoxBatch("Crystal", paint.NeonColour, glowing: true);
        glow.Add(new Vector3(-1.6f, 1.9f, -0.5f) * scale, Rotations.AngleAxis(20f, Vectors.Right), new Vector3(0.7f, 1.8f, 0.7f) * scale);
        faces.AttachTo(rock);
        glow.AttachTo(rock);
        if (n % 2 == 0)
        {
            var turning = rock.AddComponent<Obstacle_rota>();
            turning.y = true;
            turning.speed = 12 + n % 5 * 4;
            turning.local = true;
        }
        else
        {
            var turning = rock.AddComponent<Rota_Obstacle>();
            turning.z = true;
            turning.speed = 8 + n % 4 * 3;
        }
    }

    /// <summary>A wind turbine on the shore, its three blades turning in physics steps.</summary>
    private static void Turbine(SceneObject chunk, Vector3 bottom, Quaternion roadRotation, WorldPaint paint)
    {
        const float height = 34f;
        var facing = Rotations.LookRotation(Flat(roadRotation.Forward()));
        paint.White.Add(bottom + Vectors.Up * height / 2f, facing, new Vector3(1.6f, height, 1.6f));
        paint.White.Add(bottom + Vectors.Up * height + Vector3.Transform(new Vector3(0f, 0f, -1f), facing), facing, new Vector3(2f, 2f, 4.5f));
        var turbine = new SceneObject("Turbine", chunk.Transform);
        turbine.Transform.SetPositionAndRotation(bottom + Vectors.Up * height + Vector3.Transform(new Vector3(0f, 0f, 1.5f), facing), facing);
        var blades = new SceneObject("Blades", turbine.Transform);
        var shape = new BoxBatch("Blade", paint.WhiteColour);
        for (var k = 0; k < 3; k++)
        {
            var spoke = Rotations.AngleAxis(120f * k, Vectors.Forward);
            shape.Add(Vector3.Transform(new Vector3(0f, 7.5f, 0f), spoke), spoke, new Vector3(1.4f, 15f, 0.4f));
        }
        shape.Add(Vector3.Zero, Quaternion.Identity, new Vector3(1.6f, 1.6f, 1.2f));
        shape.AttachTo(blades);
        var body = blades.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.CanSleep = false;
        var spin = turbine.AddComponent<WindTurbine>();
        spin.speed = 50f;
        spin.bladeRigidbody = body;
    }

    /// <summary>A snowman by the road that starts to wave a few seconds into the race.</summary>
    private static void Snowman(SceneObject chunk, Vector3 position, Quaternion roadRotation, WorldPaint paint, int n)
    {
        var snowman = new SceneObject($"Snowman {n}", chunk.Transform);
        snowman.Transform.SetPositionAndRotation(position, Rotations.LookRotation(-Flat(roadRotation.Right()) * MathF.Sign(n % 2 - 0.5f)));
        var snow = new BoxBatch("Snow", paint.WhiteColour);
        snow.Add(new Vector3(0f, 0.9f, 0f), Quaternion.Identity, new Vector3(1.9f, 1.8f, 1.9f));
        snow.Add(new Vector3(0f, 2.4f, 0f), Rotations.AngleAxis(45f, Vectors.Up), new Vector3(1.4f, 1.3f, 1.4f));
        snow.AttachTo(snowman);
        var head = new SceneObject("Head", snowman.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 3.5f, 0f);
        var face = new BoxBatch("Head", paint.WhiteColour);
        face.Add(Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0.95f, 1f));
        face.AttachTo(head);
        var nose = new BoxBatch("Nose", Color.FromHex("#FF8A1E"));
        nose.Add(new Vector3(0f, 0f, 0.75f), Quaternion.Identity, new Vector3(0.18f, 0.18f, 0.6f));
        nose.AttachTo(head);
        var hat = new BoxBatch("Hat", Color.FromHex("#2A3A8A"));
        hat.Add(new Vector3(0f, 0.55f, 0f), Quaternion.Identity, new Vector3(1.3f, 0.15f, 1.3f));
        hat.Add(new Vector3(0f, 0.95f, 0f), Quaternion.Identity, new Vector3(0.8f, 0.8f, 0.8f));
        hat.AttachTo(head);
        var animator = snowman.AddComponent<Animator>();
        animator.Add(new AnimationClip("Wave") { Loop = true }
            .Track("Head", AnimatedProperty.Rotation,
                Keyframe.Turned(0f, new Vector3(0f, -25f, 0f)), Keyframe.Turned(0.6f, new Vector3(0f, 25f, 8f)), Keyframe.Turned(1.2f, new Vector3(0f, -25f, 0f))));
        snowman.AddComponent<SnowMan>().time_delay = 1.5f + 2f * Hash(n);
    }

    /// <summary>
    /// A neon sign beside the road, dark until a car passes its trigger, when the dark face goes out and the lit one
    /// comes on. Each sign has its own colour over one shared material.
    /// </summary>
    private static void NeonSign(SceneObject chunk, Vector3 position, Quaternion roadRotation, float side, float halfWidth, int n)
    {
        var sign = new SceneObject($"Neon sign {n}", chunk.Transform);
        sign.Transform.SetPositionAndRotation(position, Rotations.LookRotation(Flat(roadRotation.Forward())));
        var post = new BoxBatch("Post", Color.FromHex("#2A2F55"));
        post.Add(new Vector3(0f, 2.5f, 0f), Quaternion.Identity, new Vector3(0.4f, 5f, 0.4f));
        post.AttachTo(sign);
        var neon = NeonColours[n % NeonColours.Length];
        // Unlit, the tubes still show their colour faintly on the dark panel, so the sign reads before it comes on.
        var dark = Face(sign, "Dark face", SignDark, Color.Lerp(SignDark.Color, neon, 0.3f));
        var lit = Face(sign, "Lit face", SignLit, neon);
        lit.Enabled = false;
        var switcher = new SceneObject("Switch", sign.Transform);
        switcher.Transform.LocalPosition = new Vector3(-side * (halfWidth + 4.5f), 1.5f, 0f);
        var trigger = switcher.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2f * halfWidth, 3f, 3f);
        var lights = switcher.AddComponent<ActiveRendererTrigger>();
        lights.renderersEnabled = [lit];
        lights.renderersDisabled = [dark];
    }

    private static readonly Material SignDark = new(ShaderNames.Lit) { Name = "Sign dark", Color = Color.FromHex("#1A1E3A") };
    private static readonly Material SignLit = new(ShaderNames.Unlit) { Name = "Sign lit", Color = Color.White };
    private static readonly Texture NeonStripes = Stripes();

    /// <summary>A metre-square panel facing back down the road, its texture once across it.</summary>
    private static readonly Mesh SignPanel = new()
    {
        Name = "Sign panel",
        Positions = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        Normals = [-Vectors.Forward, -Vectors.Forward, -Vectors.Forward, -Vectors.Forward],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Indices = [0, 1, 2, 0, 2, 3],
    };
    /// <summary>Never yellow: yellow and dark stripes mean deadly.</summary>
    private static readonly Color[] NeonColours = [Color.FromHex("#FF3AD0"), Color.FromHex("#28B8FF"), Color.FromHex("#3DDC5A"), Color.FromHex("#B07CFF")];

    /// <summary>A face of the sign on its own renderer; the lit face takes its colour and stripes per sign.</summary>
    private static MeshRenderer Face(SceneObject sign, string name, Material material, Color colour)
    {
        var face = new SceneObject(name, sign.Transform);
        face.Transform.LocalPosition = new Vector3(0f, 6.5f, 0f);
        var renderer = face.AddComponent<MeshRenderer>();
        face.Transform.LocalScale = new Vector3(6f, 3f, 1f);
        renderer.Mesh = SignPanel;
        renderer.Material = material;
        face.AddComponent<MaterialColorControl>().color = colour;
        if (material == SignLit)
            face.AddComponent<MaterialTextureControl>().texture = NeonStripes;
        return renderer;
    }

    /// <summary>Diagonal light and soft bands: the glow of a neon tube sign.</summary>
    private static Texture Stripes()
    {
        const int size = 32;
        var texture = new Texture(size, size) { Name = "Neon stripes", Repeat = true };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var bright = (x + y) % 16 < 6 ? (byte)255 : (byte)205;
                var i = (y * size + x) * 4;
                texture.Pixels[i] = texture.Pixels[i + 1] = texture.Pixels[i + 2] = bright;
                texture.Pixels[i + 3] = 255;
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Whether nothing of the road passes within <paramref name="reach"/> metres of a place, seen from above.</summary>
    private static bool ClearOfRoad(RoadFloor floor, Vector3 place, float reach)
    {
        foreach (var frame in floor.Frames)
        {
            var dx = frame.Position.X - place.X;
            var dz = frame.Position.Z - place.Z;
            if (dx * dx + dz * dz < reach * reach)
                return false;
        }
        return true;
    }

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vectors.Forward;
    }

    /// <summary>A fixed pseudo-random share in 0..1 for scenery item <paramref name="n"/>: the same level looks the same every time.</summary>
    internal static float Hash(int n)
    {
        var x = (uint)n * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFF) / 65535f;
    }

    /// <summary>A world's scenery colours, one batch each, for one block of road.</summary>
    private sealed class WorldPaint
    {
        public WorldPaint(LevelWorld world)
        {
            var (trunk, leaves, accent, far, ground, neon) = world switch
            {
                LevelWorld.Coast => ("#8A5A32", "#2FAF4A", "#6A4A2A", "#3F9A4A", "#F2D9A0", "#FFFFFF"),
                LevelWorld.Canyon => ("#F0B070", "#3C9A4A", "#E8C890", "#B8552E", "#D88A50", "#FFB070"),
                LevelWorld.Alpine => ("#5A3A22", "#1F6A3A", "#F4F8FC", "#56688A", "#E4EEF6", "#FFFFFF"),
                LevelWorld.City => ("#22264A", "#2A2F55", "#3A4070", "#232852", "#15182E", "#FF3AD0"),
                _ => ("#5A5A70", "#8A8AB0", "#C8C8F0", "#3A3A58", "#2A2A40", "#7AE0FF"),
            };
            Trunk = new BoxBatch("Trunks", Color.FromHex(trunk));
            Leaves = new BoxBatch("Leaves", Color.FromHex(leaves));
            Accent = new BoxBatch("Accents", Color.FromHex(accent));
            Far = new BoxBatch("Far", Color.FromHex(far));
            Ground = new BoxBatch("Ground patches", Color.FromHex(ground));
            NeonColour = Color.FromHex(neon);
            Neon = new BoxBatch("Neon", NeonColour, glowing: true);
            // Pale, never a saturated yellow: yellow bands on a dark block would read as deadly stripes.
            Windows = new BoxBatch("Windows", Color.FromHex("#FFF0C8"), glowing: true);
            CoolWindows = new BoxBatch("Cool windows", Color.FromHex("#9FE6FF"), glowing: true);
            White = new BoxBatch("White", WhiteColour);
            RockColour = Color.FromHex("#6A6A88");
        }

        public Color WhiteColour { get; } = Color.FromHex("#F4F6FA");

        public Color NeonColour { get; }

        public Color RockColour { get; }

        public BoxBatch Trunk { get; }

        public BoxBatch Leaves { get; }

        public BoxBatch Accent { get; }

        public BoxBatch Far { get; }

        public BoxBatch Ground { get; }

        public BoxBatch Neon { get; }

        public BoxBatch Windows { get; }

        public BoxBatch CoolWindows { get; }

        public BoxBatch White { get; }

        public MeshRenderer?[] AttachTo(SceneObject chunk)
        {
            var renderers = new List<MeshRenderer?>();
            foreach (var batch in new[] { Trunk, Leaves, Accent, Far, Ground, Neon, Windows, CoolWindows, White })
                renderers.Add(batch.AttachTo(chunk));
            return [.. renderers.Where(r => r is not null)];
        }
    }
}
