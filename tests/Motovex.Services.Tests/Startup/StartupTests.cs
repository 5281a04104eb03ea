/*
 * Runs FirebaseManager, the boot loader for analytics readiness and remote values, against a
 * loopback server, a file or no source. StartLoader loads the records, sets the source and
 * overriders, initializes the loader and adds a Poller that asks for progress each frame. The
 * loader opens the TRACKER gate, fetches and activates the values, passes them to its overriders
 * and then destroys its object, which the tests wait for as the end of the work. Progress reaches
 * 1 on a fetch result or at the time-out, whichever is first.
 */
using Motovex.Data.Model.Bases;
using Motovex.Engine.Diagnostics;
using Motovex.Services.Analytics;
using Motovex.Services.Startup;
using Motovex.Tracking;

namespace Motovex.Services.Tests.Startup;

public sealed class StartupTests
{
    /// <summary>
    /// Three kinds of value: 45 replaces the authored 120, "lots" is no number and so leaves
    /// level_gift at 2, and the text "0.05" is read as a number for the threshold preference.
    /// </summary>
    private const string Values = """{ "interstitialAds_Interval": 45, "level_gift": "lots", "taichi_Threshold": "0.05" }""";

    /// <summary>Polls the loader every frame, as the boot loading screen does.</summary>
    private sealed class Poller : Motovex.Engine.Scenes.Component
    {
        /// <summary>
        /// Set after the component has been added, so Update has to cope with null until then.
        /// </summary>
        public FirebaseManager? loader;

        protected override void Update() => loader?.GetProgress();
    }

    /// <summary>Starts the loader on a game whose records are loaded, with the remote values read from the source.</summary>
    private static FirebaseManager StartLoader(ServiceGame game, string source, float timeout = 3f, params DataCanBeOverrider[] more)
    {
        // Has to come first: the overriders passed below include the remote record, which must
        // already be loaded.
        game.LoadRecords();
        return game.Within(() =>
        {
            GameServices.RemoteConfigSource = source;
            var loader = game.Engine.Scenes.ActiveScene.CreateRoot("Services").AddComponent<FirebaseManager>();
            loader.timeout = timeout;
            // The remote record heads the list. Overriders are served from the end, so extra ones
            // receive the values before it.
            loader.m_DataOverriders = [game.Remote, .. more];
            loader.Initialization();
            loader.AddComponent<Poller>().loader = loader;
            return loader;
        });
    }

    [Fact]
    public void Without_the_services_boot_waits_out_the_time_out_and_the_gate_stays_shut()
    {
        // Would answer if asked; the request count of 0 at the end shows that no fetch is tried
        // when the dependencies are unavailable.
        using var server = new LoopbackServer(200, Values);
        using var game = new ServiceGame();
        game.Analytics.Status = DependencyStatus.UnavailableMissing;
        var errors = new List<string>();
        void Record(LogMessage m)
        {
            if (m.Text.Contains("UnavailableMissing", StringComparison.Ordinal))
                errors.Add(m.Text);
        }
        // The log event is static and outlives this test, so the handler filters by text and is
        // removed in the finally block.
        Log.MessageLogged += Record;
        try
        {
            var loader = StartLoader(game, server.Url);
            // 16 frames of 0.1 s are 1.6 s of the 3 s time-out, a progress of about 0.53. The next
            // 16 bring it to 3.2 s, past the end.
            game.Frames(16);
            var halfway = game.Within(loader.GetProgress);
            game.Frames(16);
            Assert.Equal(1f, game.Within(loader.GetProgress));
            Assert.InRange(halfway, 0.45f, 0.55f);
            Assert.True(game.RunUntil(() => loader.SceneObject.IsDestroyed, 10));
        }
        finally
        {
            Log.MessageLogged -= Record;
        }
        Assert.Equal(["Could not resolve all Firebase dependencies: UnavailableMissing"], errors);
        Assert.False(game.Within(() => TRACKER.IsReady));
        Assert.Equal((0, 120), (server.Requests, game.Remote.Data!.interstitialAds_Interval));
        Assert.Empty(game.Events.Events);
    }

    [Fact]
    public void Fetched_values_open_the_gate_and_reach_the_overriders_last_one_first()
    {
        using var server = new LoopbackServer(200, Values);
        using var game = new ServiceGame();
        var order = new List<string>();
        // With so long a time-out, a progress of 1 can come only from the fetch result.
        var loader = StartLoader(game, server.Url, timeout: 1000f, new Overrider("first", order), new Overrider("second", order));
        double? readyAt = null;
        Assert.True(game.RunUntil(() =>
        {
            // Checked before each frame; ??= keeps the first moment at which the gate was seen
            // open.
            readyAt ??= TRACKER.IsReady ? game.Host.Seconds : null;
            return loader.isRemoteConfig_Result;
        }));
        Assert.Equal(1f, game.Within(loader.GetProgress));
        Assert.True(game.RunUntil(() => loader.SceneObject.IsDestroyed));
        Assert.InRange(readyAt!.Value, 0.1, 1.0);
        Assert.Equal(["second", "first"], order);
        var remote = game.Remote.Data!;
        Assert.Equal((45, 2), (remote.interstitialAds_Interval, remote.level_gift));
        Assert.Equal(0.05f, game.Within(() => game.Engine.Preferences.GetFloat(RevenueAccounting.taichi_Threshold)));
        Assert.Equal(["collection", "collection"], game.Events.Events.Select(e => e.Name).Where(n => n == "collection"));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_slow_source_lets_boot_go_on_and_its_values_apply_when_they_come()
    {
        using var server = new LoopbackServer(200, Values, hold: true);
        using var game = new ServiceGame();
        var loader = StartLoader(game, server.Url);
        // 31 frames are 3.1 s, just past the default time-out of 3 s, while the server still holds
        // its reply.
        game.Frames(31);
        Assert.Equal(1f, game.Within(loader.GetProgress));
        // The gate opens on analytics readiness and does not wait for the remote values.
        Assert.True(TrackerReady(game));
        Assert.Equal(120, game.Remote.Data!.interstitialAds_Interval);
        // The loader outlives the boot wait, because it still has to apply the values when the
        // reply arrives.
        Assert.False(loader.SceneObject.IsDestroyed);
        server.Release();
        Assert.True(game.RunUntil(() => loader.SceneObject.IsDestroyed));
        Assert.Equal(45, game.Remote.Data!.interstitialAds_Interval);
    }

    [Fact]
    public void Overriders_read_the_fetched_values_only_once_their_activation_has_finished()
    {
        using var server = new LoopbackServer(200, Values);
        using var game = new ServiceGame();
        var slow = game.Within(() => new SlowActivation(GameServices.RemoteConfig));
        // The wrapper must be in place before the loader starts, so that its fetch and activation
        // go through it.
        game.Within(() => GameServices.RemoteConfig = slow);
        var loader = StartLoader(game, server.Url, timeout: 1000f);
        Assert.True(game.RunUntil(() => loader.isRemoteConfig_Result));
        // 12 s of game time with the fetch done and the activation pending; the interval must stay
        // at its authored 120, a number unrelated to the frame count.
        game.Frames(120);
        Assert.Equal(120, game.Remote.Data!.interstitialAds_Interval);
        slow.Release();
        Assert.True(game.RunUntil(() => loader.SceneObject.IsDestroyed));
        Assert.Equal(45, game.Remote.Data!.interstitialAds_Interval);
    }

    /// <summary>The stand-in service whose activation finishes only when the test lets it.</summary>
    private sealed class SlowActivation(IRemoteConfigService inner) : IRemoteConfigService
    {
        private readonly TaskCompletionSource released = new();

        /// <summary>
        /// May be called once; SetResult throws on a second call.
        /// </summary>
        public void Release() => released.SetResult();

        public Task FetchAsync(TimeSpan cacheExpiration) => inner.FetchAsync(cacheExpiration);

        public async Task<bool> ActivateAsync()
        {
            // Holds back the inner activation itself, not just its result, so the fetched values
            // do not become active before Release.
            await released.Task;
            return await inner.ActivateAsync();
        }

        public FetchInfo Info => inner.Info;

        public void SetDefaults(IReadOnlyDictionary<string, string> values) => inner.SetDefaults(values);

        public bool TryGetDouble(string key, out double value) => inner.TryGetDouble(key, out value);

        public bool TryGetLong(string key, out long value) => inner.TryGetLong(key, out value);

        public bool TryGetString(string key, out string value) => inner.TryGetString(key, out value);
    }

    /// <summary>
    /// Three ways to fail: an error status with a good body, valid JSON that is not an object, and
    /// text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData(500, Values)]
    [InlineData(200, "[45, 2]")]
    [InlineData(200, "interstitialAds_Interval=45")]
    public void A_failed_fetch_ends_the_wait_at_once_and_changes_nothing(int status, string reply)
    {
        using var server = new LoopbackServer(status, reply);
        using var game = new ServiceGame();
        var loader = StartLoader(game, server.Url, timeout: 1000f);
        // isRemoteConfig_Result says that the fetch has ended, well or badly;
        // isRemoteConfig_Success below tells which.
        Assert.True(game.RunUntil(() => loader.isRemoteConfig_Result));
        Assert.Equal(1f, game.Within(loader.GetProgress));
        Assert.False(loader.isRemoteConfig_Success);
        Assert.True(game.RunUntil(() => loader.SceneObject.IsDestroyed));
        Assert.Equal(120, game.Remote.Data!.interstitialAds_Interval);
        // The preference was never written, so a failed fetch does not store a default threshold
        // either.
        Assert.False(game.Within(() => game.Engine.Preferences.HasKey(RevenueAccounting.taichi_Threshold)));
    }

    [Fact]
    public void Remote_values_can_come_from_a_file_and_an_empty_threshold_leaves_the_preference_alone()
    {
        using var game = new ServiceGame();
        var file = Path.Combine(game.Host.DataFolder, "remote.json");
        File.WriteAllText(file, """{ "interstitialAds_Interval": 90, "taichi_Threshold": "" }""");
        // Set before the loader runs, so that an empty text overwriting it would show.
        game.Within(() => game.Engine.Preferences.SetFloat(RevenueAccounting.taichi_Threshold, 0.2f));
        // A file path takes the place of the URL; the loader is started in the same way.
        var loader = StartLoader(game, file, timeout: 1000f);
        Assert.True(game.RunUntil(() => loader.SceneObject.IsDestroyed));
        Assert.Equal(90, game.Remote.Data!.interstitialAds_Interval);
        Assert.Equal(0.2f, game.Within(() => game.Engine.Preferences.GetFloat(RevenueAccounting.taichi_Threshold)));
    }

    [Fact]
    public void Without_a_source_the_wired_loader_serves_the_authored_defaults_and_asks_no_host()
    {
        using var game = new ServiceGame();
        game.LoadRecords();
        var loader = game.Within(() =>
        {
            var holder = game.Engine.Scenes.ActiveScene.CreateRoot("Services");
            // Uses the real wiring in place of StartLoader's hand-set fields, so the time-out,
            // overriders and defaults are the authored ones.
            var wired = ServiceSetup.AddFirebaseManager(holder, game.Engine.Assets);
            wired.Initialization();
            wired.AddComponent<Poller>().loader = wired;
            return wired;
        });
        Assert.True(game.RunUntil(() => loader.SceneObject.IsDestroyed));
        // Having no source counts as success, not as a failed fetch: the defaults are activated
        // and handed on.
        Assert.True(loader.isRemoteConfig_Success);
        Assert.True(game.Within(() => GameServices.RemoteConfig.TryGetLong("time_load_startads", out var seconds) && seconds == 3));
        // The default threshold is written to the preferences like a fetched one.
        Assert.Equal(0.01f, game.Within(() => game.Engine.Preferences.GetFloat(RevenueAccounting.taichi_Threshold)));
        Assert.Equal(120, game.Remote.Data!.interstitialAds_Interval);
    }

    private static bool TrackerReady(ServiceGame game) => game.Within(() => TRACKER.IsReady);

    /// <summary>Notes when it receives the remote values.</summary>
    private sealed class Overrider : DataCanBeOverrider
    {
        private readonly List<string> order;

        public Overrider(string name, List<string> order)
        {
            Name = name;
            this.order = order;
        }

        /// <summary>
        /// Ignores the values and notes its name, which is enough to show the order of the calls.
        /// </summary>
        public override void OverriderData(object overriderData) => order.Add(Name);
    }
}
