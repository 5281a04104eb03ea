using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>
/// Lines from each sample of a spline 20 m along its forward, in green, for the development views to draw; the game's
/// own drawing never shows them.
/// </summary>
public sealed class SplineDebugLines : Component
{
    public const float LineLength = 20f;

    public static readonly Color LineColor = new(0f, 1f, 0f, 1f);

    private readonly List<(Vector3 From, Vector3 To)> lines = [];

    public RoadSpline? spline;

    public SplineSample[] splineSamples = [];

    /// <summary>This frame's lines, for a development view.</summary>
    public IReadOnlyList<(Vector3 From, Vector3 To)> Lines => lines;

    protected override void Start()
    {
        if (spline is not null)
            splineSamples = [.. spline.Samples];
    }

    protected override void Update()
    {
        lines.Clear();
        foreach (var sample in splineSamples)
            lines.Add((sample.position, sample.position + sample.forward * LineLength));
    }
}
