/*
 * Checks the tweens that act on a scene object's transform: paths, shakes, punches, rotations, and
 * what becomes of them when they are killed or their object is destroyed. Most tests create an
 * object with Thing, start a tween inside Within, and move time on with Step, which drives the
 * tween runner directly instead of running frames. The lifetime test runs whole frames, because
 * destruction belongs to the engine's loop.
 */
using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Engine.Tests.Tweening;

public sealed class TransformTweenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no tween or object carries
    /// over from one to the next.
    /// </summary>
    private readonly TestEngine game = new();

    public void Dispose() => game.Dispose();

    private SceneObject Thing() => game.Within(() => game.Engine.Scenes.ActiveScene.CreateRoot("thing"));

    private void Step(float seconds, int times = 1)
    {
        for (var i = 0; i < times; i++)
            game.Within(() => game.Engine.Tweens.Step(seconds, seconds));
    }

    [Fact]
    public void A_path_passes_through_each_of_its_points_and_looks_where_it_goes()
    {
        var thing = Thing();
        Vector3[] points = [new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 5f, 10f)];
        game.Within(() => thing.Transform.MoveAlongPath(points, 1f).WithEase(Ease.Linear).WithLookAhead(0.01f));
        // Small steps sample the path and keep the nearest approach to each point; the heading is
        // taken at the sample nearest the middle point.
        var closest = new float[points.Length];
        Array.Fill(closest, float.MaxValue);
        var headingAtSecond = Vector3.Zero;
        for (var i = 0; i < 1000; i++)
        {
            Step(0.001f);
            for (var p = 0; p < points.Length; p++)
            {
                var distance = Vector3.Distance(thing.Transform.Position, points[p]);
                if (distance < closest[p])
                {
                    closest[p] = distance;
                    if (p == 1)
                        headingAtSecond = thing.Transform.Forward;
                }
            }
        }
        // A thousand additions of 0.001 may fall just short of one second in float arithmetic, so
        // one more step makes sure the tween has ended.
        Step(0.01f);
        Assert.All(closest, d => Assert.True(d < 0.05f, $"missed a point by {d}"));
        Assert.Equal(points[^1], thing.Transform.Position);
        // A Catmull-Rom path crosses a point parallel to the line joining the point's neighbours.
        var tangent = Vector3.Normalize(points[2] - points[0]);
        // The neighbours differ by (-10, 5, 10), which is the expected heading once normalised. A
        // dot product above 0.99 allows about eight degrees of difference.
        Assert.True(Vector3.Dot(headingAtSecond, tangent) > 0.99f, $"heading {headingAtSecond}");
    }

    [Fact]
    public void Shakes_and_punches_stay_within_their_strength_and_come_back_to_rest()
    {
        var thing = Thing();
        var rest = new Vector3(1f, 2f, 3f);
        thing.Transform.LocalPosition = rest;
        thing.Transform.LocalScale = Vector3.One;
        game.Within(() =>
        {
            thing.Transform.ShakePosition(1f, new Vector3(0.5f, 0.5f, 0f));
            thing.Transform.PunchScale(new Vector3(0.2f), 1f, vibrato: 6);
        });
        var moved = 0f;
        for (var i = 0; i < 50; i++)
        {
            Step(0.02f);
            var offset = thing.Transform.LocalPosition - rest;
            // The Z strength is zero, so that axis must not move at all; the other two get a hair
            // of slack for the rounding in the subtraction.
            Assert.True(MathF.Abs(offset.X) <= 0.5f + 1e-5f && MathF.Abs(offset.Y) <= 0.5f + 1e-5f && offset.Z == 0f);
            Assert.InRange(thing.Transform.LocalScale.X, 1f - 0.2f, 1f + 0.2f);
            moved = MathF.Max(moved, offset.Length());
        }
        // Without this, a shake that did nothing would pass all the bounds above.
        Assert.True(moved > 0.1f, "the shake never moved");
        Assert.Equal(rest, thing.Transform.LocalPosition);
        Assert.Equal(Vector3.One, thing.Transform.LocalScale);
    }

    [Fact]
    public void A_shake_of_the_rotation_returns_to_the_rotation_it_started_from()
    {
        var thing = Thing();
        var start = Rotations.Euler(0f, 30f, 0f);
        thing.Transform.LocalRotation = start;
        game.Within(() => thing.Transform.ShakeRotation(0.5f, new Vector3(0f, 0f, 20f)));
        Step(0.1f);
        Assert.True(Rotations.Angle(start, thing.Transform.LocalRotation) > 0.5f);
        // Five more steps bring the total to 0.6 seconds, past the half-second shake.
        Step(0.1f, 5);
        Assert.True(Rotations.Angle(start, thing.Transform.LocalRotation) < 0.01f);
    }

    [Theory]
    [InlineData(RotateMode.Shortest, 0f)]
    [InlineData(RotateMode.Beyond360, 180f)]
    public void A_rotation_by_angles_goes_the_short_way_or_through_every_degree(RotateMode mode, float turnedHalfway)
    {
        var thing = Thing();
        // A turn to 360 degrees ends at the orientation it starts from. The shortest way is
        // therefore no movement, while the full turn stands at 180 degrees halfway.
        game.Within(() => thing.Transform.RotateTo(new Vector3(0f, 360f, 0f), 1f, mode).WithEase(Ease.Linear));
        Step(0.5f);
        Assert.Equal(turnedHalfway, Rotations.Angle(Quaternion.Identity, thing.Transform.Rotation), 1);
    }

    [Fact]
    public void A_turn_through_every_degree_starts_from_the_current_rotation()
    {
        var thing = Thing();
        var start = Rotations.Euler(20f, 30f, 10f);
        thing.Transform.Rotation = start;
        game.Within(() => thing.Transform.RotateTo(new Vector3(20f, 390f, 10f), 1f, RotateMode.Beyond360).WithEase(Ease.Linear));
        // One millisecond of a 360 degree turn is 0.36 degrees, so anything larger would mean a
        // jump away from the starting rotation. The next step reaches yaw 210.36, which is why the
        // check against 210 allows half a degree.
        Step(0.001f);
        Assert.True(Rotations.Angle(start, thing.Transform.Rotation) < 1f);
        Step(0.5f);
        Assert.True(Rotations.Angle(Rotations.Euler(20f, 210f, 10f), thing.Transform.Rotation) < 0.5f);
        Step(0.5f);
        Assert.True(Rotations.Angle(start, thing.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_itself_and_is_killed_with_it()
    {
        var thing = Thing();
        var killed = false;
        var tween = game.Within(() => thing.Transform.MoveTo(new Vector3(5f, 0f, 0f), 1f).OnKill(() => killed = true));
        game.Frames(5);
        game.Within(() => SceneObject.Destroy(thing));
        game.Frames(60);
        Assert.True(killed);
        Assert.False(tween.IsActive);
        // The object went after five frames, so the tween must not have jumped to its end value
        // when it was killed.
        Assert.True(thing.Transform.Position.X < 5f);
    }

    [Fact]
    public void Killing_a_transform_s_tweens_finds_them_by_their_target()
    {
        var thing = Thing();
        game.Within(() =>
        {
            thing.Transform.ScaleTo(2f, 1f);
            thing.Transform.MoveLocalYTo(3f, 1f);
        });
        // No step runs between starting the tweens and killing them, so the end values can only
        // come from the completion that the kill asks for.
        Assert.Equal(2, thing.Transform.KillTweens(complete: true));
        Assert.Equal((new Vector3(2f), 3f), (thing.Transform.LocalScale, thing.Transform.LocalPosition.Y));
    }
}
