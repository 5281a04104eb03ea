using System.Text;
using Motovex.Engine.Scenes;
using Motovex.Race.Levels;
using Motovex.Race.Tests.Opponents;
using Motovex.Tests.Fuzz;

namespace Motovex.Race.Tests.Levels;

/// <summary>
/// Thousands of damaged copies of the shipped level files: each is refused with a fault naming the file, or read
/// into a level that builds.
/// </summary>
public sealed class LevelFuzzTests
{
    private const int Cases = 3000;

    [Fact]
    public void Damaged_level_files_are_refused_with_a_reason_or_build()
    {
        var files = Enumerable.Range(1, 3).Select(level => File.ReadAllText(LevelFiles.PathOf(level))).ToArray();
        var readable = new List<(Damage, LevelDescription)>();
        for (var seed = 0; seed < Cases; seed++)
        {
            var damage = new Damage(seed);
            var text = Encoding.UTF8.GetString(damage.ToJson(files[seed % files.Length]));
            try
            {
                readable.Add((damage, LevelFileReader.Parse("level-fuzz.json", text)));
            }
            catch (LevelFileException fault)
            {
                Assert.Equal("level-fuzz.json", fault.File);
            }
            catch (Exception exception)
            {
                Assert.Fail($"{damage}: {exception.GetType().Name}: {exception.Message}");
            }
        }

        // What still reads is built and started, as a race would: nothing may throw or log an error.
        Assert.NotEmpty(readable);
        using var world = new RaceWorld();
        using var errors = new LoggedErrors();
        foreach (var (damage, level) in readable.Take(40))
        {
            var map = world.Within(() =>
            {
                var built = LevelBuilder.Build(level);
                world.Scene.Add(built.SceneObject);
                return built;
            });
            world.Frames(1);
            Assert.True(map.splineManager.roadPoints.Length > 0 && errors.Lines.Count == 0, $"{damage}: {string.Join("; ", errors.Lines)}");
            world.Within(() => SceneObject.Destroy(map.SceneObject));
        }
    }
}
