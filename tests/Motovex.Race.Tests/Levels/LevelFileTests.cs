using Motovex.Race.Levels;

namespace Motovex.Race.Tests.Levels;

public sealed class LevelFileTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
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
    [InlineData("""{ "bend": 40, "radius": 90 }, { "straight": 200 }""", 3, "straight run-out of 250 m")]
    [InlineData("""{ "straight": NaN }""", 2, "field 'straight' is not a finite number")]
    [InlineData("""{ "bend": 40, "radius": Infinity }""", 2, "field 'radius' is not a finite number")]
    [InlineData("""{ "straight": 123456789012345678901234567890 }""", 2, "grows past the longest of 20000 m")]
    [InlineData("""{ "bend": 40, "radius": 1e30 }""", 2, "grows past the longest of 20000 m")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": "barrier", "at": 20, "width": 9e18 } ] }""", 2, "wider than the road's 14 m")]
    [InlineData("""{ "straight": 80, "on": [ { "kind": [], "at": 20 } ] }""", 2, "field 'kind' is not a text")]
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
