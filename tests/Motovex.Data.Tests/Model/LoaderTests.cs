/*
 * Covers the ways in which records are loaded: from the local save, from packaged files, from text
 * assets and from a server, and how each reports its progress. Most tests boot a DataGame and
 * reuse the save it has just written as packaged input, so the reading side is tested against the
 * real format. The manager tests use two small records instead: RecordingData notes the order of
 * loading, and HalfwayServer reports a fixed progress. The last test follows loaded records to the
 * developer hooks.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Bases;
using Motovex.Data.Model.Player;
using Motovex.Data.Persistence;
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;

namespace Motovex.Data.Tests.Model;

public sealed class LoaderTests
{
    [Fact]
    public void The_local_manager_loads_the_last_listed_record_first_and_is_done_at_once()
    {
        var order = new List<string>();
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path);
        var manager = game.Within(() =>
        {
            var loader = game.Engine.Scenes.ActiveScene.CreateRoot("Loader").AddComponent<GameLocalSyncDataManager>();
            loader.m_GameLocalSyncData = [Recording("first", order), Recording("second", order)];
            return loader;
        });
        // Read before Initialization on purpose: this manager reports full progress without
        // waiting for its records.
        Assert.Equal(1f, manager.GetProgress());
        game.Within(manager.Initialization);
        Assert.Equal(["second", "first"], order);
    }

    [Fact]
    public void A_packaged_file_reads_as_the_save_store_wrote_it_and_a_missing_one_is_warned_of()
    {
        using var folder = new TempFolder();
        using var packaged = new TempFolder();
        // Follows only messages that name the packaged folder, as the log is shared with tests
        // that run at the same time.
        using var log = new LogRecorder(packaged.Path);
        using var game = new DataGame(folder.Path).Boot();
        // Differs from the starting level of 1, so a default record cannot pass for the loaded
        // one.
        game.Play.Data.Level = 23;
        game.Within(game.Player.SaveData);
        File.Copy(game.PlayerFile, packaged.File("PlayerData.data"));
        // Has to be set before the first load, since the loader looks for its files in this
        // folder.
        game.Within(() => ReadOnlyDataLoader.Folder = packaged.Path);

        var read = game.Within(() => ReadOnlyDataLoader.Load<PlayerData>(FileSystemMode.COMPRESSION, "PlayerData"));
        Assert.Equal(23, game.Await(read)!.GamePlayData!.Level);

        // The last argument is a subfolder, and the loader adds ".data" to the name itself. A
        // missing file gives null and a warning with the full path, not an exception.
        var missing = game.Within(() => ReadOnlyDataLoader.Load<PlayerData>(FileSystemMode.COMPRESSION, "Nothing", "tables"));
        Assert.Null(game.Await(missing));
        Assert.True(log.Has(LogLevel.Warning, "File does not exist! " + Path.Combine(packaged.Path, "tables", "Nothing.data")));
    }

    [Fact]
    public void A_text_asset_decodes_by_its_mode_and_reports_its_progress()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        // Booting has already stored the player data as text in the preferences. That text is in
        // the store's own encoding, so it can serve as the packaged asset unchanged.
        var raw = game.Engine.Preferences.GetString("PlayerData");
        game.Within(() => game.Engine.Assets.Register("packaged/player", () => new TextAsset(raw)));
        var progress = new List<float>();
        var task = game.Within(() => AssetTextLoader.LoadDataFromText<PlayerData>(new TextResourceReference("packaged/player"), FileSystemMode.COMPRESSION, progress.Add));
        Assert.Equal(1, game.Await(task)!.GamePlayData!.Level);
        Assert.Equal([0f, 1f], progress);
        // Passing a progress callback decides how a missing asset ends: with one the result is
        // null, without one, as below, the task throws KeyNotFoundException.
        Assert.Null(game.Await(game.Within(() => AssetTextLoader.LoadDataFromText<PlayerData>("packaged/none", FileSystemMode.COMPRESSION, progress.Add))));
        var unwatched = game.Within(() => AssetTextLoader.LoadDataFromText<PlayerData>("packaged/none", FileSystemMode.COMPRESSION));
        Assert.Throws<KeyNotFoundException>(() => game.Await(unwatched));
    }

    [Fact]
    public void Read_only_and_server_managers_report_the_average_progress_of_their_records()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path);
        game.Within(() =>
        {
            var holder = game.Engine.Scenes.ActiveScene.CreateRoot("Loaders");
            var server = holder.AddComponent<GameServerDataManager>();
            server.m_GameServerData = [GameAsset.Create<HalfwayServer>("a"), GameAsset.Create<HalfwayServer>("b", data => data.Finish = true)];
            server.Initialization();
            // The mean of the two records: (0.5 + 1) / 2 = 0.75.
            Assert.Equal(0.75f, server.GetProgress());
            var packaged = holder.AddComponent<GameLocalNoSyncDataManager>();
            // No records are assigned, and an empty manager must count as finished, or whoever
            // waits for full progress would never go on.
            packaged.Initialization();
            Assert.Equal(1f, packaged.GetProgress());
        });
    }

    [Fact]
    public void Loaded_records_report_to_the_developer_tools_each_once()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path);
        var heard = new List<object>();
        // Subscribed before the boot, so that the first reports are heard as well.
        game.Within(() => DeveloperHooks.AssetReady += heard.Add);
        game.Boot();
        // A second load of the same record raises the event again, so the player is heard twice,
        // but ReadyAssets lists it once. Distinct keeps the first of each, so the comparison also
        // checks the order of arrival.
        game.Within(game.Player.LoadData);
        Assert.Contains(game.Remote, heard);
        Assert.Equal(2, heard.Count(asset => asset == game.Player));
        Assert.Equal(heard.Distinct(), game.Within(() => DeveloperHooks.ReadyAssets));
    }

    private static GameLocalSyncData Recording(string name, List<string> order) =>
        GameAsset.Create<RecordingData>(name, data => data.Order = order);

    /// <summary>
    /// Both records of a test add to the same list, so it shows the order of their loads across
    /// records.
    /// </summary>
    private sealed class RecordingData : GameLocalSyncData
    {
        public List<string> Order { get; set; } = [];

        public override void OverriderData(object overriderData)
        {
        }

        public override void LoadData() => Order.Add(Name);

        public override void SaveData()
        {
        }
    }

    private sealed class HalfwayServer : GameServerData
    {
        public bool Finish { get; set; }

        public override Task<bool> LoadData()
        {
            // Set before the finished task is returned, with no await between, so the test can
            // read the progress straight after Initialization.
            m_Progress = Finish ? 1f : 0.5f;
            return Task.FromResult(Finish);
        }

        public override Task SaveData(bool forcePush) => Task.CompletedTask;
    }
}
