/*
 * Checks the pools that lend objects made by a factory, with a plain class first and then with a
 * component living in a running game. The nested factories and pools are small subclasses that
 * supply only what the base classes leave open. The plain tests call the pool directly, while the
 * component tests do their pool work inside game.Within and then run a frame, because a destroyed
 * object is checked only after that frame.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Framework.Tests.Core;

public sealed class PoolTests
{
    private sealed class Emitter
    {
        public required int Serial { get; init; }
    }

    private sealed class EmitterFactory : FactorySO<Emitter>
    {
        public int Made { get; private set; }

        /// <summary>
        /// The increment comes before the read, so serials start at 1 and Made equals the serial of
        /// the newest member. A member lent again leaves Made unchanged, which is how reuse is told
        /// from creation.
        /// </summary>
        public override Emitter Create() => new() { Serial = ++Made };
    }

    private sealed class EmitterPool : PoolSO<Emitter>
    {
        public override IFactory<Emitter> Factory { get; set; } = GameAsset.Create<EmitterFactory>("EmitterFactory");
    }

    private sealed class Spark : Component;

    private sealed class SparkFactory : FactorySO<Spark>
    {
        public override Spark Create() => new SceneObject("spark").AddComponent<Spark>();
    }

    private sealed class SparkPool : ComponentPoolSO<Spark>
    {
        public override IFactory<Spark> Factory { get; set; } = GameAsset.Create<SparkFactory>("SparkFactory");

        /// <summary>
        /// Opens the inherited root to the tests, which need it to check the parent and the number
        /// of idle children.
        /// </summary>
        public Transform? Root => _poolRoot;
    }

    [Fact]
    public void A_pool_lends_its_idle_members_first_and_makes_new_ones_when_empty()
    {
        var pool = GameAsset.Create<EmitterPool>("SoundEmitterPool");

        var first = pool.Request();
        pool.Return(first);
        var again = pool.Request();
        // The one idle member went out again in the line before, so this request must use the
        // factory: Made is 1 after the first request, still 1 after the reuse and 2 here.
        var second = pool.Request();

        Assert.Same(first, again);
        Assert.NotSame(first, second);
        Assert.Equal(2, ((EmitterFactory)pool.Factory).Made);
    }

    [Fact]
    public void A_member_returned_twice_is_lent_to_one_borrower_only()
    {
        var pool = GameAsset.Create<EmitterPool>("SoundEmitterPool");
        var member = pool.Request();

        pool.Return(member);
        // The second return uses the overload that takes several members, so the duplicate must be
        // noticed across both ways of returning. Stored twice, the member would go to both
        // requests below.
        pool.Return([member]);

        Assert.NotSame(pool.Request(), pool.Request());
    }

    [Fact]
    public void Prewarming_happens_once_and_asking_for_no_members_is_refused()
    {
        using var log = new LogCapture();
        var pool = GameAsset.Create<EmitterPool>("SoundEmitterPool");

        pool.Prewarm(3);
        pool.Prewarm(3);
        var none = pool.Request(0);
        // Three were prewarmed and the second Prewarm only warned, so lending two leaves one idle.
        // A repeated prewarm would leave four.
        var two = pool.Request(2);

        Assert.Null(none);
        Assert.Equal(2, two!.Distinct().Count());
        Assert.Equal(1, pool.AvailableCount);
        Assert.Equal(["Pool SoundEmitterPool has already been prewarm.", "Quantity cannot be less than 1"], log.Texts(LogLevel.Warning));

        // Disabling empties the pool and also lets it be prewarmed again, as the count of 1 after
        // the next Prewarm shows.
        pool.Disable();
        Assert.Equal(0, pool.AvailableCount);
        pool.Prewarm(1);
        Assert.Equal(1, pool.AvailableCount);
    }

    [Fact]
    public void Idle_components_wait_switched_off_under_a_root_named_after_the_pool()
    {
        using var game = new TestGame();
        var root = game.Within(() =>
        {
            var pool = GameAsset.Create<SparkPool>("SparkPool");
            pool.Prewarm(2);
            Assert.Equal("SparkPool", pool.Root!.SceneObject.Name);
            Assert.Equal(2, pool.Root.ChildCount);

            var lent = pool.Request();
            Assert.True(lent.SceneObject.ActiveSelf);
            Assert.True(lent.IsActiveAndEnabled);

            pool.Return(lent);
            Assert.False(lent.SceneObject.ActiveSelf);
            Assert.Same(pool.Root, lent.Transform.Parent);

            var poolRoot = pool.Root.SceneObject;
            pool.Disable();
            Assert.Equal(0, pool.AvailableCount);
            return poolRoot;
        });
        game.Frames(1);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void Members_lost_with_their_scene_are_never_lent_and_the_root_is_made_again()
    {
        using var game = new TestGame();
        var pool = game.Within(() =>
        {
            var created = GameAsset.Create<SparkPool>("SparkPool");
            created.Prewarm(2);
            // The two idle members are children of this root and are destroyed with it. The
            // request after the frame must pass them over and lend a living member, with a living
            // root in place.
            SceneObject.Destroy(created.Root!.SceneObject);
            return created;
        });
        game.Frames(1);

        game.Within(() =>
        {
            var lent = pool.Request();
            Assert.False(lent.IsDestroyed);
            Assert.True(lent.IsActiveAndEnabled);
            Assert.False(pool.Root!.SceneObject.IsDestroyed);
        });
    }
}
