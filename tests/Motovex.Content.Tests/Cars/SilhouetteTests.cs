/*
 * Makes sure that no two authored bodies look alike in outline from the side or from behind. Each
 * body is reduced to a row of heights by Outline, once along its length and once across its width,
 * and the two rows are joined. Distance then compares each pair of bodies as one root-mean-square
 * figure in metres. A new body file joins the comparison by itself.
 */
using System.Numerics;
using Motovex.Content.Cars;

namespace Motovex.Content.Tests.Cars;

public sealed class SilhouetteTests
{
    /// <summary>
    /// Over the 5 m side view a bin is about 21 cm wide, and over the 2.2 m rear view about 9 cm.
    /// </summary>
    private const int Bins = 24;

    // Root-mean-square difference of the outlines' heights, metres: enough to tell cars apart at a glance.
    private const float MinimumDifference = 0.1f;

    [Fact]
    public void No_two_bodies_share_a_silhouette_seen_from_the_side_or_from_behind()
    {
        var outlines = new List<(string Name, float[] Outline)>();
        foreach (var file in Directory.GetFiles(Path.Combine(CarContent.Folder, "bodies"), "*.json").Order())
        {
            var model = CarShapes.BuildBody(CarShapes.LoadBody(file));
            outlines.Add((model.Name, [.. Outline(model, p => p.Z, -2.5f, 2.5f), .. Outline(model, p => p.X, -1.1f, 1.1f)]));
        }

        for (var i = 0; i < outlines.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no body with itself.
            for (var j = i + 1; j < outlines.Count; j++)
            {
                var difference = Distance(outlines[i].Outline, outlines[j].Outline);
                Assert.True(difference > MinimumDifference, $"{outlines[i].Name} and {outlines[j].Name} differ by only {difference:0.000} m");
            }
        }
    }

    /// <summary>The highest point of the body in each of a row of bins across one axis, found by sampling every triangle.</summary>
    private static float[] Outline(CarBodyModel model, Func<Vector3, float> across, float from, float to)
    {
        const int steps = 8;
        // Bins that no sample reaches stay at 0, the road's height.
        var heights = new float[Bins];
        foreach (var mesh in model.Meshes)
        {
            var (positions, indices) = (mesh.Mesh.Positions, mesh.Mesh.Indices);
            for (var t = 0; t < indices.Length; t += 3)
            {
                var (a, b, c) = (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]);
                for (var u = 0; u <= steps; u++)
                {
                    for (var v = 0; u + v <= steps; v++)
                    {
                        // Walks a grid over the triangle from corner a along two edges. Keeping u
                        // + v within steps stays inside it and gives 45 points, so large triangles
                        // also fill the bins between their corners.
                        var p = a + (b - a) * (u / (float)steps) + (c - a) * (v / (float)steps);
                        // With the side range of -2.5 to 2.5, a point at z 0 gives 2.5 / 5 * 24 =
                        // 12.
                        var bin = (int)((across(p) - from) / (to - from) * Bins);
                        if (bin >= 0 && bin < Bins)
                            heights[bin] = MathF.Max(heights[bin], p.Y);
                    }
                }
            }
        }
        return heights;
    }

    /// <summary>
    /// Both arrays must have the same length. If 12 of the 48 heights differ by 0.2 m and the rest
    /// agree, the result is 0.1, which is just too little to pass.
    /// </summary>
    private static float Distance(float[] a, float[] b)
    {
        var sum = 0f;
        for (var i = 0; i < a.Length; i++)
            sum += (a[i] - b[i]) * (a[i] - b[i]);
        return MathF.Sqrt(sum / a.Length);
    }
}
