/*
 * Merges two small meshes, one of them mirrored, and checks the positions, winding, colours and
 * bounds of the result.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.Tests.Graphics;

public sealed class StaticBatchTests
{
    [Fact]
    public void Merged_scenery_keeps_each_part_where_it_stood_and_mirrored_parts_face_out()
    {
        var post = new Mesh
        {
            Positions = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Colors = [0xFF0000FF, 0xFF0000FF, 0xFF0000FF],
            Indices = [0, 1, 2],
        };
        // Has no normals or colours, so the merge has to fill in what the post brings; missing
        // colours become white, uint.MaxValue.
        var kerb = new Mesh { Positions = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)], Indices = [0, 1, 2] };
        var merged = StaticBatch.Merge([
            (post, Matrix4x4.CreateTranslation(10f, 0f, 0f)),
            (kerb, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 5f)),
        ]);
        Assert.Equal(new Vector3(10f, 1f, 0f), merged.Positions[1]);
        // Vertex 5 is the kerb's third: (1, 0, 0) mirrored to X = -1 and moved to Z = 5.
        Assert.Equal(new Vector3(-1f, 0f, 5f), merged.Positions[5]);
        // The kerb's indices are shifted by the post's 3 vertices. Mirroring turns a triangle's
        // winding round, so its last two are swapped to 3, 5, 4.
        Assert.Equal([0, 1, 2, 3, 5, 4], merged.Indices);
        Assert.Equal([0xFF0000FF, 0xFF0000FF, 0xFF0000FF, uint.MaxValue, uint.MaxValue, uint.MaxValue], merged.Colors);
        Assert.Equal(Bounds.FromMinMax(new(-1f, 0f, 0f), new(11f, 1f, 5f)), merged.Bounds);
    }
}
