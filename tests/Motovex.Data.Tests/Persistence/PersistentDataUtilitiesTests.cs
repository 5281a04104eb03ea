/*
 * Runs the static save calls inside separate engines and checks that folder, preferences and
 * settings belong to the engine that is current, not to the process. The first engine saves and is
 * disposed, a second on the same folder reads the record back, and a third with its own host
 * changes its settings without touching the second's.
 */
using Motovex.Data.Persistence;
using Motovex.Engine.Hosting;

namespace Motovex.Data.Tests.Persistence;

public sealed class PersistentDataUtilitiesTests
{
    [Fact]
    public void Each_run_saves_into_its_host_data_folder_with_its_own_settings()
    {
        using var folder = new TempFolder();
        string firstKey;
        using (var host = new HeadlessHost(dataFolder: folder.Path))
        using (var engine = new Engine.Engine(host))
        {
            firstKey = Within(engine, () => PersistentDataUtilities.Key);
            Assert.True(Within(engine, () => PersistentDataUtilities.Save(Progress.Sample, FileSystemMode.BOTH, "PlayerData")));
        }
        Assert.True(File.Exists(Path.Combine(folder.Path, "PlayerData.data")));

        using var nextHost = new HeadlessHost(dataFolder: folder.Path);
        using var next = new Engine.Engine(nextHost);
        Assert.Equal(Progress.Sample.Key, Within(next, () => PersistentDataUtilities.Load<Progress>(FileSystemMode.BOTH, "PlayerData"))?.Key);
        Assert.NotEqual("", next.Preferences.GetString("PlayerData"));

        using var otherHost = new HeadlessHost();
        using var other = new Engine.Engine(otherHost);
        var otherKey = Within(other, () =>
        {
            // The key follows the settings, so a new company name must change it here, while the
            // engine still open beside this one keeps the first key.
            SaveSettings.Current = SaveSettings.Default with { CompanyName = "Someone else" };
            return PersistentDataUtilities.Key;
        });
        Assert.NotEqual(firstKey, otherKey);
        Assert.Equal(firstKey, Within(next, () => PersistentDataUtilities.Key));
    }

    private static T Within<T>(Engine.Engine engine, Func<T> action)
    {
        // Holds only until the action runs; the result is right because the engine calls the
        // action before Within returns.
        T result = default!;
        engine.Within(() => result = action());
        return result;
    }
}
