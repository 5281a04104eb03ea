/*
 * Components that record, throw or count are used to check the order of lifecycle calls and the
 * loading of scenes. Changes are made inside game.Within, and frames are then run one or a few at
 * a time, because starting, destroying and loading take effect as frames pass. Asserts before and
 * after those frames show what happens at once and what is deferred.
 */
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_detached_hierarchy_wakes_only_when_placed_in_a_live_scene()
    {
        using var game = new TestEngine();
        var recorder = game.Within(() =>
        {
            var root = new SceneObject("root");
            var child = new SceneObject("child", root.Transform);
            var r = child.AddComponent<Recorder>();
            // Adding a component to an object outside a scene must call nothing, not even Awake.
            Assert.Empty(r.Calls);
            game.Engine.Scenes.ActiveScene.Add(root);
            return r;
        });
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);
        game.Frames(3);
        // Start waits for the first frame and comes before the first Update. The one physics step
        // falls in the third frame, ahead of that frame's Update.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update", "FixedUpdate", "Update"], recorder.Calls);
    }

    [Fact]
    public void Switching_an_ancestor_off_disables_and_destroying_ends_the_component()
    {
        using var game = new TestEngine();
        var (root, recorder) = game.Within(() =>
        {
            var root = game.Engine.Scenes.ActiveScene.CreateRoot("root");
            var child = new SceneObject("child", root.Transform);
            return (root, child.AddComponent<Recorder>());
        });
        // One frame gets Start out of the way before the record is cleared.
        game.Frames(1);
        recorder.Calls.Clear();
        game.Within(() => root.SetActive(false));
        game.Frames(1);
        Assert.Equal(["OnDisable"], recorder.Calls);
        recorder.Calls.Clear();
        game.Within(() =>
        {
            root.SetActive(true);
            // Destroying is deferred: the object is still alive right after the call, and its
            // component gets one more Update before the disable and destroy calls.
            SceneObject.Destroy(root);
        });
        Assert.False(root.IsDestroyed);
        game.Frames(1);
        Assert.True(root.IsDestroyed);
        // Physics steps are left out, as whether one falls in this frame is not the point. Awake
        // and Start are missing because switching an object on again does not repeat them.
        Assert.Equal(["OnEnable", "Update", "OnDisable", "OnDestroy"], recorder.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void An_exception_in_one_component_does_not_stop_the_others()
    {
        using var game = new TestEngine();
        var counter = game.Within(() =>
        {
            var root = game.Engine.Scenes.ActiveScene.CreateRoot("root");
            // The thrower is added first and on the same object, so its exception has every chance
            // to cut off the counter's update.
            root.AddComponent<Thrower>();
            return root.AddComponent<Counter>();
        });
        game.Frames(3);
        Assert.Equal(3, counter.Updates);
    }

    [Fact]
    public void A_replacing_load_held_back_from_activation_waits_and_then_clears_all_but_the_kept_objects()
    {
        using var game = new TestEngine();
        game.Engine.Assets.RegisterScene("Race", scene => scene.CreateRoot("track").AddComponent<Recorder>());
        var (old, kept, load) = game.Within(() =>
        {
            var old = game.Engine.Scenes.ActiveScene.CreateRoot("old");
            var kept = game.Engine.Scenes.ActiveScene.CreateRoot("kept");
            kept.KeepAcrossLoads();
            // Activation is held back, so the new scene can be built while the old one stays in
            // place.
            return (old, kept, game.Engine.Scenes.Load("Race", SceneLoadMode.Replace, allowActivation: false));
        });
        game.Frames(5);
        // Progress halts at 0.9 for as long as activation is withheld, however many frames pass.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.False(old.IsDestroyed);
        var track = load.Scene!.RootObjects.Single().GetComponent<Recorder>()!;
        // The new scene's objects already exist and can be looked up, but their components have
        // not woken.
        Assert.Empty(track.Calls);

        load.AllowActivation = true;
        game.Frames(1);
        Assert.True(load.IsDone);
        Assert.True(old.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // Only the first two calls are compared, as others may follow within the same frame.
        Assert.Equal(["Awake", "OnEnable"], track.Calls.Take(2));
        Assert.Same(load.Scene, game.Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void A_load_of_an_unknown_scene_fails_and_says_why()
    {
        using var game = new TestEngine();
        var load = game.Within(() => game.Engine.Scenes.Load("Nowhere", SceneLoadMode.Additive));
        game.Frames(2);
        // A failed load also counts as done, so the error is what tells it from a success. It is
        // kept on the load and not thrown to the caller.
        Assert.True(load.IsDone);
        Assert.Contains("Nowhere", load.Error!.Message);
    }
}
