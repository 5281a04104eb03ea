/*
 * Turns a road description into a tree of scene objects, all read from a single RoadLayout that
 * has laid every floor frame and grouped the frames into sections. Each section becomes one
 * spline, checkpoints are picked from the sections' frames, and the surface mesh is swept over all
 * frames, including pipe junctions that belong to no section. Checkpoints refer to the road by
 * index, so their walk must visit sections and frames in the same order as the splines were made.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Road.Building;

/// <summary>
/// Builds a trial road from its description: the level root with the road object and its splines (one per run of the
/// same cross-section), the checkpoints, and the surface mesh with its collider on the "Road" layer. Nothing wakes
/// until the root is placed in a scene; the road model is built then.
/// </summary>
public static class RoadBuilder
{
    /// <summary>Metres into a spline before a checkpoint may stand: never just after a junction.</summary>
    private const float CheckPointClearance = 12f;

    public static BuiltRoad Build(RoadDescription description, string name = "Level")
    {
        var layout = new RoadLayout(description);
        var root = new SceneObject(name);
        var roadObject = new SceneObject("Road", root.Transform);
        var splines = new RoadSpline[layout.Sections.Count];
        for (var k = 0; k < splines.Length; k++)
            splines[k] = AddSpline(roadObject, k, layout.Sections[k], layout.Frames);
        var road = roadObject.AddComponent<MapSplineManager>();
        road.splineComputers = splines;
        var checkPoints = AddCheckPoints(root, layout, description.CheckPointSpacing);
        var (renderer, collider) = AddSurface(root, layout);
        return new BuiltRoad(root, road, checkPoints, renderer, collider);
    }

    private static RoadSpline AddSpline(SceneObject roadObject, int index, RoadSection section, List<RoadFrame> frames)
    {
        var splineObject = new SceneObject($"Spline {index}", roadObject.Transform);
        var samples = new SplineSample[section.Frames.Count];
        // A pipe's samples run along its axis, not its floor: with radius 10 each moves 10 m along
        // its frame's up. A radius of 1 or less counts as flat, the same limit the mesh uses
        // before it curls a cross-section.
        var lift = section.Lateral.radius > 1f ? section.Lateral.radius : 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var frame = frames[section.Frames[i]];
            samples[i] = new SplineSample(frame.Position + frame.Rotation.Up() * lift, frame.Rotation.Forward(), frame.Rotation);
        }
        var spline = splineObject.AddComponent<RoadSpline>();
        spline.SetSamples(samples);
        splineObject.AddComponent<SplineLateralInfo>().roadData = section.Lateral;
        return spline;
    }

    private static CheckPointManager AddCheckPoints(SceneObject root, RoadLayout layout, float spacing)
    {
        var holder = new SceneObject("CheckPoints", root.Transform);
        var manager = holder.AddComponent<CheckPointManager>();
        var found = new List<CheckPoint>();
        // Counts samples across all splines in order, so it must advance for skipped frames too;
        // frames outside any section are not counted.
        var pointIndex = 0;
        var nextAt = 0f;
        for (var k = 0; k < layout.Sections.Count; k++)
        {
            var section = layout.Sections[k];
            var along = 0f;
            for (var i = 0; i < section.Frames.Count; i++, pointIndex++)
            {
                var frame = layout.Frames[section.Frames[i]];
                if (i > 0)
                    along += Vector3.Distance(layout.Frames[section.Frames[i - 1]].Position, frame.Position);
                // Leaves out frames whose style forbids checkpoints, the first 12 m and last two
                // frames of a section, and anything before the next due distance. That distance
                // starts at 0, so the first frame to pass the other tests gets a checkpoint.
                if (!frame.CheckPointAllowed || along < CheckPointClearance || i >= section.Frames.Count - 2 || TotalBefore(layout, k) + along < nextAt)
                    continue;
                var mark = new SceneObject($"CheckPoint {found.Count}", holder.Transform);
                mark.Transform.SetPositionAndRotation(frame.Position, frame.Rotation);
                var checkPoint = mark.AddComponent<CheckPoint>();
                checkPoint.roadPointIndex = pointIndex;
                checkPoint.splineIndex = k;
                found.Add(checkPoint);
                // Measured from where the checkpoint really stands: one due at 162 m but held back
                // to 200 m by a loop puts the next at 350 m or later, with 150 m spacing.
                nextAt = TotalBefore(layout, k) + along + spacing;
            }
        }
        manager.checkPoints = [.. found];
        return manager;
    }

    /// <summary>Floor metres laid before section <paramref name="k"/> begins; checkpoints are spaced by it.</summary>
    private static float TotalBefore(RoadLayout layout, int k)
    {
        // A section gets its first frame as it is created, so this index exists. The sum also
        // takes in junctions and the straight-line distance across jump gaps.
        var first = layout.Sections[k].Frames[0];
        var total = 0f;
        for (var f = 1; f <= first; f++)
            total += Vector3.Distance(layout.Frames[f - 1].Position, layout.Frames[f].Position);
        return total;
    }

    private static (MeshRenderer, MeshCollider) AddSurface(SceneObject root, RoadLayout layout)
    {
        var surface = new SceneObject("Surface", root.Transform) { Layer = Layers.Road };
        // Takes the whole frame list, not the sections, so the floor stays closed where one spline
        // ends and the next begins, except behind a jump's gap.
        var mesh = RoadMeshBuilder.Build(layout.Frames);
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(ShaderNames.Lit) { Name = "Road", Color = new Color(0.42f, 0.44f, 0.48f) };
        var collider = surface.AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        collider.Friction = 0f;
        return (renderer, collider);
    }
}
