using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Levels;
using Motovex.Race.Obstacles;
using Motovex.Race.Props;
using Motovex.Race.Road;

namespace Motovex.Race.Tests.Levels;

public sealed class LevelFileTests
{
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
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
            world.Scene.Add(built.SceneObject);
            return built;
        });
        world.Frames(1);
        var points = map.splineManager.roadPoints;
        Assert.True(points.Length > 300, $"{points.Length} road points");
        Assert.True(map.finishPoint.Position != map.startPoint.Position);
        Assert.NotEmpty(map.checkPoints.checkPoints);
        Assert.NotEmpty(map.obstacles);
        Assert.NotNull(map.SceneObject.Transform.Find("Scenery"));
        foreach (var checkPoint in map.checkPoints.checkPoints)
        {
            foreach (var obstacle in map.obstacles)
                Assert.False(obstacle.Deadly && MathF.Abs(checkPoint.progress - obstacle.Progress) < 20f, $"checkpoint at {checkPoint.progress} m by a {obstacle.Kind}");
        }
    }

    [Fact]
    public void Level_one_has_nothing_deadly_on_its_centre_line_and_a_blocked_centre_is_seen()
    {
        using var world = new RaceWorld();
        var (first, third) = world.Within(() => (LevelBuilder.Load(LevelFiles.PathOf(1)), LevelBuilder.Load(LevelFiles.PathOf(3))));
        Assert.True(first.IsCentreLineSafe());
        Assert.Contains(first.obstacles, o => o.Deadly);
        Assert.False(third.IsCentreLineSafe());
    }

    [Fact]
    public void The_worlds_take_turns_and_the_levels_together_stand_every_kind_on_the_road()
    {
        var levels = new List<LevelDescription>();
        for (var level = 1; File.Exists(LevelFiles.PathOf(level)); level++)
            levels.Add(LevelFileReader.Load(LevelFiles.PathOf(level)));
        for (var i = 1; i < levels.Count; i++)
            Assert.NotEqual(levels[i - 1].World, levels[i].World);
        Assert.Equal(Enum.GetValues<LevelWorld>().Length, levels.Select(l => l.World).Distinct().Count());
        var kinds = levels.SelectMany(l => l.Stretches).SelectMany(s => s.Placements).Select(p => p.Kind).ToHashSet();
        Assert.Superset(LevelPlacement.KnownKinds.Where(k => k is not ("crusher" or "post")).ToHashSet(), kinds);
        var roads = levels.SelectMany(l => l.Stretches).Select(s => s.Kind).ToHashSet();
        Assert.Superset(new HashSet<string> { "straight", "bend", "hill", "crest", "dip", "bank", "pipe", "jump" }, roads);
    }

    [Fact]
    public void A_saw_and_a_wrecking_ball_in_a_file_move_across_their_width_at_their_pace()
    {
        using var world = new RaceWorld();
        var text = $$"""
            { "world": "orbit", "stretches": [ {{Opening}}, { "straight": 200, "on": [
              { "kind": "saw", "at": 40, "lane": -1, "width": 10, "speed": 1.5 },
              { "kind": "ball", "at": 120, "lane": 0.5, "width": 7 } ] }, {{RunOut}} ] }
            """;
        var map = world.Within(() =>
        {
            var built = LevelBuilder.Build(LevelFileReader.Parse("moving.json", text));
            world.Scene.Add(built.SceneObject);
            return built;
        });
        world.Frames(1);
        var obstacles = map.obstacleSystem!.obstacles;
        var saw = Assert.IsType<ObstacleMoveableSaw>(obstacles[0]);
        var ball = Assert.IsType<ObstacleWreckingBall>(obstacles[1]);
        Assert.Equal((5f, 1.5f, -7f), (saw.lateralOffset, saw.speed, saw.startLateral));
        Assert.Equal((0.5f, 90f), (ball.lateralRatio, ball.startAngle));
        Assert.All(map.obstacles, o => Assert.True(o.Deadly && o.LateralOffset == 0f));
        Assert.False(map.IsCentreLineSafe());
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
        Assert.False(banner.ActiveSelf || confetti.ActiveSelf || lights.ActiveSelf);
        world.Within(() =>
        {
            var car = new SceneObject("Car") { Tag = TriggerLinkToAnim.CarTag };
            world.Scene.Add(car);
            show.GetComponentInChildren<TriggerLinkToAnim>()!.OnTriggerEnter(car.AddComponent<BoxCollider>());
        });
        world.Seconds(1.5);
        Assert.True(banner.ActiveSelf && confetti.ActiveSelf && lights.ActiveSelf);
        world.Seconds(3.5);
        Assert.False(confetti.ActiveSelf);

        var occluders = map.SceneObject.GetComponentInChildren<OccluderManager>()!;
        var firstBlock = occluders.occuluders[0].onExitRenderers;
        Assert.All(firstBlock, r => Assert.True(r!.Enabled));
        world.Within(() => occluders.cameraTransform = map.startPoint);
        world.Frames(1);
        world.Within(() => occluders.cameraTransform = map.finishPoint);
        world.Frames(1);
        Assert.All(firstBlock, r => Assert.False(r!.Enabled));
    }

    private const string Opening = """{ "straight": 100 }""";
    private const string RunOut = """{ "straight": 260 }""";

    [Theory]
    [InlineData("""{ "bend": 40, "radius": 50 }""", 2, "bend radius 50 m is below 60 m")]
    [InlineData("""{ "bend": 40, "radius": 80, "banked": 25 }""", 2, "bank of 25 degrees is over 20")]
    [InlineData("""{ "crest": 10, "radius": 100 }""", 2, "crest radius 100 m is below 150 m")]
    [InlineData("""{ "hill": 8, "dipRadius": 40 }""", 2, "dip radius 40 m is below 60 m")]
    [InlineData("""{ "pipe": 14, "length": 200 }""", 2, "pipe radius 14 m is outside 8 to 12 m")]
    [InlineData("""{ "jump": true, "gap": 30 }, { "straight": 100 }""", 2, "jump gap 30 m")]
    [InlineData("""{ "jump": true }, { "bend": 30, "radius": 90 }""", 2, "a jump must land on a straight")]
    [InlineData("""{ "loop": 30 }""", 2, "a loop is not a stretch")]
    [InlineData("""{ "tunnel": 30 }""", 2, "has no kind")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "barrier", "at": 90 } ] }""", 2, "stands outside the stretch's 80 m")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "barrier", "at": 20, "lane": 1.5 } ] }""", 2, "stands off the road")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "dragon", "at": 20 } ] }""", 2, "unknown 'dragon'")]
    [InlineData("""{ "straight": "long" }""", 2, "field 'straight' is not a number")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "saw", "at": 20, "width": 16 } ] }""", 2, "a saw moving 16 m across is wider than the road's 14 m")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "ball", "at": 20, "speed": 3 } ] }""", 2, "a ball at speed 3 is outside 0 to 2")]
    [InlineData("""{ "bend": 40, "radius": 90 }, { "straight": 200 }""", 3, "straight run-out of 250 m")]
    public void A_level_outside_the_road_limits_is_refused_naming_file_stretch_and_reason(string middle, int stretch, string reason)
    {
        var text = $$"""{ "world": "coast", "stretches": [ {{Opening}}, {{middle}}{{(middle.Contains("200 }") ? "" : ", " + RunOut)}} ] }""";
        var fault = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("level-99.json", text));
        Assert.Equal((stretch, "level-99.json"), (fault.Stretch, fault.File));
        Assert.Contains(reason, fault.Reason);
        Assert.StartsWith($"level-99.json: stretch {stretch}: ", fault.Message);
    }

    [Theory]
    [InlineData("""{ "world": "moon", "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "unknown world 'moon'")]
    [InlineData("""{ "world": "coast", "start": 20, "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "start mark at 20 m")]
    [InlineData("""{ "world": "coast", "finishBeforeEnd": 300, "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "finish mark must stand 60 to 225 m")]
    [InlineData("""{ "world": "coast", "sampleSpacing": 8, "stretches": [ { "straight": 100 }, { "straight": 260 } ] }""", "sample spacing 8 m")]
    [InlineData("""{ "world": "coast", "stretches": [ ] }""", "no 'stretches'")]
    [InlineData("""{ "world": "coast", """, "is not JSON")]
    public void A_level_file_faulty_as_a_whole_is_refused_with_its_reason(string text, string reason)
    {
        var fault = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse("level-98.json", text));
        Assert.Contains(reason, fault.Message);
        Assert.StartsWith("level-98.json: ", fault.Message);
    }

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
