using Motovex.Data.Persistence;

namespace Motovex.Data.Tests.Persistence;

/// <summary>
/// Each file operation in turn fails, is the last before the game dies, or finds the disk full, starting with reading
/// the preferences; the next start must find the old record or the new one, never neither and never a mixture.
/// </summary>
public sealed class CrashSafetyTests
{
    private static readonly Progress Old = Progress.Sample;
    private static readonly Progress New = new() { Name = "after the race", Level = 8, Cash = 900 };

    [Theory]
    [InlineData(FileSystemMode.NORMAL)]
    [InlineData(FileSystemMode.CRYPTOGRAPHY)]
    [InlineData(FileSystemMode.COMPRESSION)]
    [InlineData(FileSystemMode.BOTH)]
    public void A_save_that_dies_at_any_operation_leaves_the_old_or_the_new_record(FileSystemMode mode)
    {
        var outcomes = DieAtEveryOperation(
            fixture => fixture.Store.Save(Old, mode, StoreFixture.Name),
            (fixture, files) => fixture.Restart(files).Save(New, mode, StoreFixture.Name),
            fixture =>
            {
                // Each copy on its own is whole, not only the pair.
                AssertOldOrNew(fixture.Decode(File.ReadAllBytes(fixture.FilePath), mode));
                AssertOldOrNew(fixture.Decode(fixture.CopyOnDisk, mode));
                return fixture.Restart().Load<Progress>(mode, StoreFixture.Name);
            });

        Assert.All(outcomes, AssertOldOrNew);
        Assert.Equal(New.Key, outcomes[^1]?.Key);
    }

    [Fact]
    public void A_recovery_from_a_damaged_file_that_dies_at_any_operation_still_recovers_next_time()
    {
        const FileSystemMode mode = FileSystemMode.COMPRESSION;
        var outcomes = DieAtEveryOperation(
            fixture =>
            {
                fixture.Store.Save(Old, mode, StoreFixture.Name);
                File.WriteAllBytes(fixture.FilePath, [0xff, 0x00, 0x13]);
            },
            (fixture, files) => fixture.Restart(files).Load<Progress>(mode, StoreFixture.Name),
            fixture => fixture.Restart().Load<Progress>(mode, StoreFixture.Name));

        Assert.All(outcomes, outcome => Assert.Equal(Old.Key, outcome?.Key));
    }

    private static void AssertOldOrNew(Progress? record) =>
        Assert.True(record?.Key == Old.Key || record?.Key == New.Key, $"found {record?.ToString() ?? "nothing"}");

    [Fact]
    public void A_preference_save_that_dies_at_any_operation_leaves_the_old_or_the_new_entries()
    {
        var outcomes = DieAtEveryOperation(
            fixture =>
            {
                fixture.Store.Preferences.SetString("UserName", "old");
                fixture.Store.Preferences.SetInt("motion_blur", 1);
                fixture.Store.Preferences.Save();
            },
            (fixture, files) =>
            {
                var preferences = fixture.Restart(files).Preferences;
                preferences.SetString("UserName", "new");
                preferences.SetInt("motion_blur", 0);
                preferences.Save();
            },
            fixture =>
            {
                var preferences = fixture.Restart().Preferences;
                var (name, blur) = (preferences.GetString("UserName"), preferences.GetInt("motion_blur", -1));
                Assert.True((name, blur) is ("old", 1) or ("new", 0), $"found {name} {blur}");
                return name == "new" ? New : Old;
            },
            fewest: 3);

        Assert.Equal(New.Key, outcomes[^1]?.Key);
    }

    /// <summary>
    /// Runs the step once whole to count its operations, then for each way of failing once failing at each of them,
    /// and each time the next start on a sound disk.
    /// </summary>
    private static List<Progress?> DieAtEveryOperation(Action<StoreFixture> before, Action<StoreFixture, FailingFileSystem> step,
        Func<StoreFixture, Progress?> nextStart, int fewest = 4)
    {
        int operations;
        using (var counting = new StoreFixture())
        {
            before(counting);
            var counter = new FailingFileSystem();
            step(counting, counter);
            operations = counter.Count;
        }
        Assert.InRange(operations, fewest, 30);
        var outcomes = new List<Progress?>();
        foreach (var kind in Enum.GetValues<Fault>())
        {
            for (var failAt = 1; failAt <= operations + 1; failAt++)
            {
                using var fixture = new StoreFixture();
                before(fixture);
                step(fixture, new FailingFileSystem { FailAt = failAt, Kind = kind });
                outcomes.Add(nextStart(fixture));
            }
        }
        return outcomes;
    }
}
