using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tests.Scenes;

public sealed class TransformTests
{
    /// <summary>The world rotation composed afresh from the local ones, root first, as the cache must give it.</summary>
    private static Quaternion Composed(Transform transform) =>
        transform.Parent is null ? transform.LocalRotation : Quaternion.Normalize(Composed(transform.Parent) * transform.LocalRotation);

    [Fact]
    public void Cached_world_rotations_and_positions_follow_every_change_above_them()
    {
        using var test = new TestEngine();
        test.Within(() =>
        {
            var root = new SceneObject("root").Transform;
            var middle = new SceneObject("middle", root).Transform;
            var leaf = new SceneObject("leaf", middle).Transform;
            var other = new SceneObject("other").Transform;
            leaf.LocalPosition = new Vector3(0f, 0f, 2f);
            // Each change is made after the world rotations were read and while the world matrices are still stale
            // from the change before, where a cache that missed a change would first show.
            Action[] changes =
            [
                () => root.LocalRotation = Rotations.AngleAxis(30f, Vectors.Up),
                () => root.LocalRotation = Rotations.AngleAxis(75f, Vectors.Up),
                () => middle.LocalRotation = Rotations.AngleAxis(-40f, Vectors.Right),
                () => root.LocalPosition = new Vector3(5f, 0f, 0f),
                () => leaf.Rotation = Rotations.AngleAxis(10f, Vectors.Forward),
                () => other.LocalRotation = Rotations.AngleAxis(90f, Vectors.Right),
                () => middle.SetParent(other),
                () => other.LocalRotation = Rotations.AngleAxis(-90f, Vectors.Up),
                () => middle.SetParent(null, keepWorldPose: false),
            ];
            foreach (var change in changes)
            {
                _ = (leaf.Rotation, middle.Rotation);
                change();
                Assert.Equal(Composed(leaf), leaf.Rotation);
                Assert.Equal(Composed(middle), middle.Rotation);
            }
            Assert.Equal(Vector3.Transform(leaf.LocalPosition, Composed(middle)) + middle.Position, leaf.Position, new Vector3Near(1e-4f));
        });
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 value) => 0;
    }
}
