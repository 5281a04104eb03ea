/*
 * The rotation helpers are pinned to one convention: forward is +Z, up is +Y and right is +X.
 * Directions are compared by distance, which leaves room for rounding.
 */
using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Tests;

public sealed class RotationTests
{
    /// <summary>
    /// A positive turn about Y swings forward from +Z to +X, and a positive turn about X dips it to
    /// -Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Turning_right_about_up_and_down_about_right_moves_forward_where_a_driver_expects(
        float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Rotations.Euler(x, y, z).Forward();
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 1e-5f, $"forward is {forward}");
    }

    [Fact]
    public void Look_rotation_faces_its_direction_and_keeps_up_as_close_as_it_can()
    {
        var rotation = Rotations.LookRotation(new Vector3(1f, 0f, 1f), Vectors.Up);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1f, 0f, 1f)), rotation.Forward()) < 1e-5f);
        Assert.True(Vector3.Distance(Vectors.Up, rotation.Up()) < 1e-5f);
        // Right is up crossed with forward: (0, 1, 0) x (1, 0, 1) = (1, 0, -1).
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1f, 0f, -1f)), rotation.Right()) < 1e-5f);
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, rotation), 3);
    }
}
