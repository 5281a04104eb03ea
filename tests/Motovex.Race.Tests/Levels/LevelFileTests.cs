/*
 * Checks level files from their text to the running road. Files on disk are loaded through
 * LevelBuilder, while small levels written inside the tests go through LevelFileReader.Parse
 * first, so that their positions can be worked out by hand. A built level is added to the scene
 * and given at least one frame before its live parts are examined. The refusal tests stop at the
 * reader and check which file, stretch and reason the exception names. The last test covers how
 * level numbers map to a shorter list of assets.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Levels;
using Motovex.Race.Obstacles;
using Motovex.Race.Props;
using Motovex.Race.Road;

namespace Motovex.Race.Tests.Levels;

public sealed class LevelFileTests
{
    private const float LongestCheckPointGap = 1000f;

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        // Levels are found by counting up from 1 until a file is missing, so the numbers must run
        // without a gap for each file to be tested. A new file joins the tests by itself.
        for (var level = 1; File.Exists(LevelFiles.PathOf(level)); level++)
            levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_file_builds_a_live_road_with_its_marks_checkpoints_and_scenery(int level)
    {
        using var world = new RaceWorld();
        var map = world.Within(() =>
        {
            var built = LevelBuilder.Load(LevelFiles.PathOf(level));
            // Building does not put the level into the world. It has to be added to the scene, and
            // a frame run, before the road and its obstacles are live.
            world.Scene.Add(built.SceneObject);
            return built;
        });
        world.Frames(1);
        var points = map.splineManager.roadPoints;
        Assert.True(points.Length > 300, $"{points.Length} road points");
        Assert.True(map.finishPoint.Position != map.startPoint.Position);
        Assert.NotEmpty(map.checkPoints.checkPoints);
        Assert.NotEmpty(map.obstacles);
        var scenery = map.SceneObject.Transform.Find("Scenery");
        Assert.NotNull(scenery);
        // One bad corner makes the whole batch's bounds unusable, and its colour vanishes from the level.
        foreach (var renderer in world.Within(() => scenery.SceneObject.GetComponentsInChildren<MeshRenderer>()))
            Assert.True(renderer.Mesh!.Positions.All(p => float.IsFinite(p.X + p.Y + p.Z)), $"{renderer.SceneObject.Name} has a corner that is not a number");
        // A car comes back to life at a checkpoint, so nothing deadly may stand within 20 m of
        // one.
        foreach (var checkPoint in map.checkPoints.checkPoints)
        {
            foreach (var obstacle in map.obstacles)
                Assert.False(obstacle.Deadly && Vector3.Distance(checkPoint.Transform.Position, obstacle.Position) < 20f, $"checkpoint at {checkPoint.progress} m by a {obstacle.Kind}");
        }
        // A death sends a car back to the checkpoint behind it: never through a whole run of obstacles.
        var marks = map.checkPoints.checkPoints;
        for (var i = 1; i < marks.Length; i++)
            Assert.True(marks[i].progress - marks[i - 1].progress <= LongestCheckPointGap, $"no checkpoint from {marks[i - 1].progress:F0} m to {marks[i].progress:F0} m");
        // An opponent plans round a deadly obstacle once it has put the one before behind it; one already within reach
        // then gets no plan of its own and is driven at in the lane of the one before.
        var planned = map.obstacleSystem!.obstacles;
        // Neighbours are compared in array order, so the obstacles must be sorted by progress; a
        // step backwards fails as well. For example, an exit distance of 8 m and an enter distance
        // of 30 m need a gap of more than 40 m.
        for (var i = 1; i < planned.Length; i++)
        {
            var (before, next) = (planned[i - 1], planned[i]);
            Assert.True(next.progress - before.progress > before.exitDistance + next.enterDistance + PlanningMargin,
                $"the obstacle at {next.progress:F0} m stands {next.progress - before.progress:F0} m after the one before");
        }
    }

    /// <summary>Metres a car covers between passing an obstacle's exit and looking for the next one.</summary>
    private const float PlanningMargin = 2f;

    [Fact]
    public void Level_one_has_nothing_deadly_on_its_centre_line_and_a_blocked_centre_is_seen()
    {
        using var world = new RaceWorld();
        var (first, third) = world.Within(() => (LevelBuilder.Load(LevelFiles.PathOf(1)), LevelBuilder.Load(LevelFiles.PathOf(3))));
        // Level one does have deadly obstacles, so its safe centre is due to where they stand.
        // Level three shows that the same check can also answer no.
        Assert.True(first.IsCentreLineSafe());
        Assert.Contains(first.obstacles, o => o.Deadly);
        Assert.False(third.IsCentreLineSafe());
    }

    [Fact]
    public void The_twisting_and_narrowing_kinds_read_from_a_file_build_their_sections()
    {
        // The stretches follow one another from the start, so the loop begins at 100 m. Its side
        // of -1 sends the way out to the left, which is negative X.
        const string text = """
            { "world": "city", "stretches": [
              { "straight": 100 }, { "loop": 35, "side": -1 }, { "straight": 60 }, { "half-pipe": 10, "length": 150 },
              { "corkscrew": -360, "length": 420 }, { "straight": 60 }, { "narrow": 5, "length": 120 }, { "straight": 260 } ] }
            """;
        using var world = new RaceWorld();
        var map = world.Within(() =>
        {
            var built = LevelBuilder.Build(LevelFileReader.Parse("level-97.json", text));
            world.Scene.Add(built.SceneObject);
            return built;
        });
        world.Frames(1);
        var laterals = map.splineManager.roadLaterals;
        // The half-pipe keeps the road's usual half-width of 7 m and gains a radius of 10. The
        // narrow stretch below it stays flat, with radius 0, and its half-width falls to 5.
        Assert.Contains(laterals, l => l.radius == 10f && l.maxOffset == 7f);
        Assert.Contains(laterals, l => l.radius == 0f && l.maxOffset == 5f);
        var points = map.splineManager.roadPoints;
        // The loop turns the road right over and brings it out level beside its way in, to the left.
        Assert.Contains(points, p => p.rotation.Up().Y < -0.99f && p.progress < 400f);
        // Looks for the first point safely past the loop: 100 m of straight, about 220 m round a
        // circle of radius 35, and 20 m to spare, so roughly 340 m.
        var after = points.First(p => p.progress > 100f + 2f * MathF.PI * 35f + 20f);
        // The road has come out about 22 m to the left of its way in, and the next check shows it
        // level again.
        Assert.InRange(after.position.X, -23f, -21f);
        Assert.InRange(after.rotation.Up().Y, 0.99f, 1f);
    }

    [Fact]
    public void A_saw_and_a_wrecking_ball_from_a_file_stand_on_the_live_road_moving_as_written_and_block_the_centre()
    {
        // Swing and lane are shares of the half-width. On the narrow road of 5 m the saw's 0.6
        // becomes 3 m and its -0.5 becomes -2.5 m.
        const string text = """
            { "world": "city", "stretches": [ { "straight": 100 }, { "narrow": 5, "length": 120, "on": [
              { "kind": "saw", "at": 60, "swing": 0.6, "speed": 1.5, "lane": -0.5 } ] },
              { "straight": 300, "on": [ { "kind": "wrecking-ball", "at": 80, "swing": 0.8, "speed": 2, "phase": 10 } ] } ] }
            """;
        using var world = new RaceWorld();
        var map = world.Within(() =>
        {
            var built = LevelBuilder.Build(LevelFileReader.Parse("level-96.json", text));
            world.Scene.Add(built.SceneObject);
            return built;
        });
        // Several frames are needed, because the clocks checked at the end only advance while the
        // world runs.
        world.Frames(10);
        Assert.False(map.IsCentreLineSafe());
        var obstacles = map.obstacleSystem!.obstacles;
        // The obstacles come in the order they stand along the road, the saw's stretch before the
        // ball's.
        var saw = Assert.IsType<ObstacleMoveableSaw>(obstacles[0]);
        var ball = Assert.IsType<ObstacleWreckingBall>(obstacles[1]);
        // The saw's measures are shares of the narrow road it stands on.
        Assert.Equal((0.6f, 3f, 1.5f, -2.5f), (saw.lateralRatio, saw.lateralOffset, saw.speed, saw.startLateral));
        Assert.Equal((0.8f, 2f, 10f), (ball.lateralRatio, ball.angularSpeed, ball.startAngle));
        // Distances in a file count from the start of their own stretch. The saw stands at 100 +
        // 60 = 160 m and the ball at 100 + 120 + 80 = 300 m, each with 5 m of tolerance.
        Assert.InRange(saw.progress, 155f, 165f);
        Assert.InRange(ball.progress, 295f, 305f);
        Assert.True(saw.time > 0f && ball.time > 0f, "the clocks run");
    }

    [Fact]
    public void Props_from_a_file_stand_beside_and_over_the_road_and_lamps_light_when_a_car_drives_through()
    {
        // Props may stand beyond the edge of the road, so lanes larger than 1 are accepted here,
        // while a barrier at lane 1.5 is refused.
        const string text = """
            { "world": "coast", "stretches": [ { "straight": 100, "on": [
              { "kind": "wind-turbine", "at": 30, "lane": 3 }, { "kind": "spinner", "at": 40, "lane": -1.6 },
              { "kind": "flag", "at": 50, "lane": 1.7 }, { "kind": "lamps", "at": 80 } ] }, { "straight": 260 } ] }
            """;
        using var world = new RaceWorld();
        var map = world.Within(() =>
        {
            var built = LevelBuilder.Build(LevelFileReader.Parse("level-95.json", text));
            world.Scene.Add(built.SceneObject);
            return built;
        });
        world.Frames(5);
        // Props are placed through the same list as obstacles but must not be counted among them.
        Assert.Empty(map.obstacles);
        var turbine = world.Within(() => world.Engine.Scenes.FindFirst<Motovex.Race.Props.WindTurbine>()!);
        // Lane 3 on a half-width of 7 m puts the turbine 21 m from the centre line.
        Assert.InRange(turbine.Transform.Position.X, 20f, 22f);
        Assert.NotNull(world.Within(() => world.Engine.Scenes.FindFirst<Motovex.Race.Props.Obstacle_rota>()));
        // The flag takes its colour from the trim of the level's world.
        Assert.Equal(LevelWorlds.Trim(LevelWorld.Coast).Kerb, world.Within(() => world.Engine.Scenes.FindFirst<Motovex.Race.Props.MaterialColorControl>()!.color));
        var lamps = world.Within(() => world.Engine.Scenes.FindFirst<Motovex.Race.Props.ActiveRendererTrigger>()!);
        var (lit, dark) = (lamps.renderersEnabled[0]!, lamps.renderersDisabled[0]!);
        // Each lamp has a lit and a dark renderer, and one of the two shows at a time. Before a
        // car arrives it is the dark one.
        Assert.Equal((false, true), (lit.Enabled, dark.Enabled));
        world.Within(() =>
        {
            var car = new SceneObject("Car");
            car.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(1.8f, 0.8f, 4f);
            // Kinematic, so gravity does not pull the car out of the trigger while the frames run.
            car.AddComponent<Motovex.Engine.Physics.Rigidbody>().IsKinematic = true;
            car.Transform.Position = lamps.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f);
            world.Scene.Add(car);
        });
        // The trigger is set off by the physics step, so the world has to run before the lamps can
        // change.
        world.Frames(5);
        Assert.Equal((true, false), (lit.Enabled, dark.Enabled));
    }

    /// <summary>
    /// The refusal tests put their faulty stretch between these two. The opening is stretch 1, so
    /// the fault is usually in stretch 2, and the 260 m at the end satisfy the required run-out of
    /// 250 m.
    /// </summary>
    private const string Opening = """{ "straight": 100 }""";
    private const string RunOut = """{ "straight": 260 }""";

    [Fact]
    public void The_worlds_take_turns_and_the_levels_together_stand_every_kind_on_the_road()
    {
        // The descriptions are only read here, not built, as worlds and kinds can be compared
        // without a scene.
        var levels = new List<LevelDescription>();
        for (var level = 1; File.Exists(LevelFiles.PathOf(level)); level++)
            levels.Add(LevelFileReader.Load(LevelFiles.PathOf(level)));
        // Two levels in a row must not share a world.
        for (var i = 1; i < levels.Count; i++)
            Assert.NotEqual(levels[i - 1].World, levels[i].World);
        Assert.Equal(Enum.GetValues<LevelWorld>().Length, levels.Select(l => l.World).Distinct().Count());
        var kinds = levels.SelectMany(l => l.Stretches).SelectMany(s => s.Placements).Select(p => p.Kind).ToHashSet();
        // A superset is asked for, so the files may use further kinds, but each one named here
        // must appear in at least one level.
        Assert.Superset(new HashSet<string> { "barrier", "spikes", "crusher", "saw", "wrecking-ball", "cones", "boxes", "post", "wind-turbine", "spinner", "flag", "lamps" }, kinds);
        var roads = levels.SelectMany(l => l.Stretches).Select(s => s.Kind).ToHashSet();
        Assert.Superset(new HashSet<string> { "straight", "bend", "hill", "crest", "dip", "bank", "pipe", "half-pipe", "jump", "loop", "corkscrew", "narrow" }, roads);
    }

    [Fact]
    public void The_first_car_over_the_line_sets_off_the_finish_show_and_scenery_left_behind_the_camera_goes_dark()
    {
        using var world = new RaceWorld();
        var map = world.Within(() =>
        {
            var built = LevelBuilder.Load(LevelFiles.PathOf(1));
            world.Scene.Add(built.SceneObject);
            return built;
        });
        world.Frames(1);
        var show = map.SceneObject.Transform.Find("Scenery/Finish show")!.SceneObject;
        var (banner, confetti, lights) = (show.Transform.Find("Banner")!.SceneObject, show.Transform.Find("Confetti")!.SceneObject, show.Transform.Find("Lit road")!.SceneObject);
        // The show is built along with the level but stays switched off until a car reaches the
        // trigger.
        Assert.False(banner.ActiveSelf || confetti.ActiveSelf || lights.ActiveSelf);
        world.Within(() =>
        {
            var car = new SceneObject("Car") { Tag = TriggerLinkToAnim.CarTag };
            world.Scene.Add(car);
            // The trigger's handler is called directly with a collider on an object tagged as a
            // car, so no car has to drive the length of the level.
            show.GetComponentInChildren<TriggerLinkToAnim>()!.OnTriggerEnter(car.AddComponent<BoxCollider>());
        });
        world.Seconds(1.5);
        Assert.True(banner.ActiveSelf && confetti.ActiveSelf && lights.ActiveSelf);
        // Five seconds after the trigger in all, by which time the confetti must have switched
        // itself off again.
        world.Seconds(3.5);
        Assert.False(confetti.ActiveSelf);

        var occluders = map.SceneObject.GetComponentInChildren<OccluderManager>()!;
        // The renderers that belong to the first stretch of road, which the camera leaves behind
        // on its way to the finish.
        var firstBlock = occluders.occuluders[0].onExitRenderers;
        Assert.All(firstBlock, r => Assert.True(r!.Enabled));
        // The camera is moved from start to finish in two steps with a frame after each, so the
        // manager sees it first before the block and then well past it.
        world.Within(() => occluders.cameraTransform = map.startPoint);
        world.Frames(1);
        world.Within(() => occluders.cameraTransform = map.finishPoint);
        world.Frames(1);
        Assert.All(firstBlock, r => Assert.False(r!.Enabled));
    }

    /// <summary>
    /// Each row gives the stretches to insert, the number of the stretch at fault and a piece of
    /// the expected reason. Most values lie just outside a limit, so a changed limit needs its row
    /// changed too.
    /// </summary>
    [Theory]
    [InlineData("""{ "bend": 40, "radius": 50 }""", 2, "bend radius 50 m is below 60 m")]
    [InlineData("""{ "bend": 40, "radius": 80, "banked": 25 }""", 2, "bank of 25 degrees is over 20")]
    [InlineData("""{ "crest": 10, "radius": 100 }""", 2, "crest radius 100 m is below 150 m")]
    [InlineData("""{ "hill": 8, "dipRadius": 40 }""", 2, "dip radius 40 m is below 60 m")]
    [InlineData("""{ "pipe": 14, "length": 200 }""", 2, "pipe radius 14 m is outside 8 to 12 m")]
    [InlineData("""{ "jump": true, "gap": 30 }, { "straight": 100 }""", 2, "jump gap 30 m")]
    [InlineData("""{ "jump": true }, { "bend": 30, "radius": 90 }""", 2, "a jump must land on a straight")]
    [InlineData("""{ "loop": 25 }, { "straight": 60 }""", 2, "loop radius 25 m is below 30 m")]
    [InlineData("""{ "loop": 35 }, { "bend": 30, "radius": 90 }""", 2, "a loop must come out on a straight")]
    [InlineData("""{ "half-pipe": 6, "length": 150 }""", 2, "half-pipe radius 6 m is outside 8 to 12 m")]
    [InlineData("""{ "corkscrew": 180, "length": 400 }, { "straight": 60 }""", 2, "whole turns of 360 degrees")]
    [InlineData("""{ "corkscrew": 720, "length": 600 }, { "straight": 60 }""", 2, "needs 800 m or more")]
    [InlineData("""{ "narrow": 4, "length": 120 }""", 2, "narrows the road more than 1.6 times")]
    [InlineData("""{ "narrow": 5, "length": 50 }""", 2, "needs 80 m or more to taper")]
    [InlineData("""{ "half-pipe": 10, "length": 150, "on": [ { "kind": "cones", "at": 20 } ] }""", 2, "nothing may stand on a half-pipe")]
    [InlineData("""{ "tunnel": 30 }""", 2, "has no kind")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "saw", "at": 20, "swing": 1.4 } ] }""", 2, "swings by more than 0 and at most 1 half-width")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "wrecking-ball", "at": 20, "speed": 5 } ] }""", 2, "at most 3 radians a second")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "barrier", "at": 90 } ] }""", 2, "stands outside the stretch's 80 m")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "barrier", "at": 20, "lane": 1.5 } ] }""", 2, "stands off the road")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "dragon", "at": 20 } ] }""", 2, "unknown 'dragon'")]
    [InlineData("""{ "straight": "long" }""", 2, "field 'straight' is not a number")]
    [InlineData("""{ "bend": 40, "radius": 90 }, { "straight": 200 }""", 3, "straight run-out of 250 m")]
    [InlineData("""{ "straight": NaN }""", 2, "field 'straight' is not a finite number")]
    [InlineData("""{ "bend": 40, "radius": Infinity }""", 2, "field 'radius' is not a finite number")]
    [InlineData("""{ "straight": 123456789012345678901234567890 }""", 2, "grows past the longest of 20000 m")]
    [InlineData("""{ "bend": 40, "radius": 1e30 }""", 2, "grows past the longest of 20000 m")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "barrier", "at": 20, "width": 9e18 } ] }""", 2, "wider than the road's 14 m")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": [], "at": 20 } ] }""", 2, "field 'kind' is not a text")]
    public void A_level_outside_the_road_limits_is_refused_naming_file_stretch_and_reason(string middle, int stretch, string reason)
    {
        // The run-out is left off when the inserted text contains "200 }". The row with the short
        // last straight needs this, since another 260 m would satisfy the 250 m rule. The pipe of
        // length 200 matches as well, but is refused for its radius all the same. A new row
        // containing that text would also lose its run-out.
        var text = $$"""{ "world": "coast", "stretches": [ {{Opening}}, {{middle}}{{(middle.Contains("200 }") ? "" : ", " + RunOut)}} ] }""";
        var fault = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("level-99.json", text));
        // Stretches are counted from 1. In the run-out row the bend is 2 and the short straight 3,
        // so 3 is named.
        Assert.Equal((stretch, "level-99.json"), (fault.Stretch, fault.File));
        Assert.Contains(reason, fault.Reason);
        Assert.StartsWith($"level-99.json: stretch {stretch}: ", fault.Message);
    }

    /// <summary>
    /// These faults belong to the file and not to one stretch, so only the file's name is expected
    /// at the start of the message. The last row breaks off in the middle, to show that a failure
    /// to read the JSON arrives as the same exception type.
    /// </summary>
    [Theory]
    [InlineData("""{ "world": "moon", "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "unknown world 'moon'")]
    [InlineData("""{ "world": "coast", "start": 20, "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "start mark at 20 m")]
    [InlineData("""{ "world": "coast", "finishBeforeEnd": 300, "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "finish mark must stand 60 to 225 m")]
    [InlineData("""{ "world": "coast", "sampleSpacing": 8, "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "sample spacing 8 m")]
    [InlineData("""{ "world": "coast", "stretches": [ ] }""", "no 'stretches'")]
    [InlineData("""{ "world": [], "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "field 'world' is not a text")]
    [InlineData("""{ "world": "", "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "names no 'world'")]
    [InlineData("""{ "world": "coast", "halfWidth": 1e30, "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "half width 1E+30 m is outside 4 to 12 m")]
    [InlineData("""{ "world": "coast", """, "is not JSON")]
    public void A_level_file_faulty_as_a_whole_is_refused_with_its_reason(string text, string reason)
    {
        var fault = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("level-98.json", text));
        Assert.Contains(reason, fault.Message);
        Assert.StartsWith("level-98.json: ", fault.Message);
    }

    /// <summary>
    /// Levels count from 1 and indices from 0. With three assets, level 4 starts again at index 0,
    /// and level 9 gives (9 - 1) mod 3 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(9, 2)]
    public void Levels_repeat_in_a_cycle_after_the_last_file(int level, int index)
    {
        var collection = new LevelCollectionSO { assetMap = ["levels/a", "levels/b", "levels/c"] };
        Assert.Equal(index, collection.IndexOf(level));
    }
}
