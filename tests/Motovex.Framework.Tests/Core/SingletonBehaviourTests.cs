/*
 * Checks how a singleton component finds, creates and replaces its one instance. A small subclass
 * counts its real wake-ups, and the tests spawn or destroy objects, run a frame so that
 * destruction takes effect, and then read the static members inside the game.
 */
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Framework.Tests.Core;

public sealed class SingletonBehaviourTests
{
    private sealed class AudioDesk : SingletonBehaviour<AudioDesk>
    {
        public int Wakes { get; private set; }

        protected override void Awake()
        {
            // The base Awake has to run before IsDuplicate is read, so that the count leaves out a
            // component that the base class has found to be surplus: 1 for the first and 0 for the
            // duplicate.
            base.Awake();
            if (!IsDuplicate)
                Wakes++;
        }
    }

    [Fact]
    public void A_duplicate_destroys_its_own_object_and_leaves_the_living_instance_recorded()
    {
        using var game = new TestGame();
        var first = game.Spawn<AudioDesk>("first");
        var duplicate = game.Spawn<AudioDesk>("second");

        game.Frames(1);

        game.Within(() =>
        {
            Assert.True(duplicate.SceneObject.IsDestroyed);
            Assert.False(first.IsDestroyed);
            Assert.Same(first, AudioDesk.Instance);
            Assert.True(AudioDesk.IsInstanceExisting);
            Assert.Equal(1, first.Wakes);
            Assert.Equal(0, duplicate.Wakes);
        });
    }

    [Fact]
    public void The_first_access_with_none_in_the_scenes_makes_one_named_after_its_class_kept_across_loads()
    {
        using var game = new TestGame();

        var made = game.Within(() => AudioDesk.Instance);

        game.Within(() =>
        {
            Assert.Equal(nameof(AudioDesk), made.Name);
            Assert.Same(made, AudioDesk.Instance);
            Assert.True(AudioDesk.IsInstanceExisting);
            Assert.Same(game.Engine.Scenes.KeptScene, made.SceneObject.Scene);
        });
    }

    [Fact]
    public void After_the_instance_is_destroyed_the_next_access_makes_a_new_one()
    {
        using var game = new TestGame();
        var old = game.Within(() => AudioDesk.Instance);
        game.Within(() => SceneObject.Destroy(old.SceneObject));
        game.Frames(1);

        game.Within(() =>
        {
            // This must be asked before Instance is read, because reading Instance creates a new
            // object and would turn the answer to true.
            Assert.False(AudioDesk.IsInstanceExisting);
            var fresh = AudioDesk.Instance;
            Assert.NotSame(old, fresh);
            Assert.True(AudioDesk.IsInstanceExisting);
        });
    }
}
