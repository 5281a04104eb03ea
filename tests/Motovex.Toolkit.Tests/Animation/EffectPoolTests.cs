/*
 * Exercises a pool that hands out reusable effect instances by name or by name hash, running it
 * inside a simulated scene. Each test builds its own ToolkitScene, makes kinds with Kind and hands
 * them to MakePool, then steps frames or seconds and asks the pool again. Calls that touch engine
 * objects go through scene.Within, while scene.Frames and scene.Seconds move time on between them.
 * The outcome depends on whether earlier instances are free, playing or locked, so the order of
 * requests and activations matters.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Toolkit.Animation.Effects;

namespace Motovex.Toolkit.Tests.Animation;

public sealed class EffectPoolTests
{
    /// <summary>
    /// The template is registered under the key that Kind writes into m_PrefabSource, and the kinds
    /// are added before the holder joins the active scene, so the pool has its full list by the
    /// time it enters the scene.
    /// </summary>
    private static EffectPool MakePool(ToolkitScene scene, params EffectInfoSO[] kinds) => scene.Within(() =>
    {
        scene.Engine.Assets.RegisterTemplate("fx/spark", () => new SceneObject("Spark"));
        var holder = new SceneObject("Effects");
        var pool = holder.AddComponent<EffectPool>();
        pool.m_EffectInfos.AddRange(kinds);
        scene.Engine.Scenes.ActiveScene.Add(holder);
        return pool;
    });

    private static EffectInfoSO Kind(string name, int max = 10, int preset = 0, bool canReplace = false) =>
        GameAsset.Create<EffectInfoSO>(name, k => (k.m_PrefabSource, k.m_MaxSource, k.m_PresetSource, k.m_CanReplace) = ("fx/spark", max, preset, canReplace));

    [Fact]
    public void Instances_made_ahead_are_free_and_a_full_pool_hands_out_nothing_until_one_ends()
    {
        using var scene = new ToolkitScene();
        var pool = MakePool(scene, scene.Within(() => Kind("Spark", max: 2, preset: 1)));
        scene.Frames(2);
        var (first, second, third) = scene.Within(() =>
        {
            var first = pool.GetEffectSource("Spark")!;
            Assert.True(first.IsFree);
            first.ActiveEffect(Vector3.One);
            var second = pool.GetEffectSource("Spark")!;
            Assert.True(second.IsFree);
            second.ActiveEffect(Vector3.Zero);
            // Both of the two allowed instances are playing and the kind is not replaceable, so
            // this third request yields null.
            return (first, second, pool.GetEffectSource("Spark"));
        });
        Assert.NotSame(first, second);
        Assert.Null(third);
        scene.Within(() => first.DeactivateEffect());
        // The second instance is still playing, so only the first can come back. Asking by hash
        // must reach the same kind as asking by name.
        Assert.Same(first, scene.Within(() => pool.GetEffectSource(EffectInfoSO.NameHash("Spark"))));
    }

    [Fact]
    public void A_locked_instance_stays_out_of_circulation_and_a_replaceable_pool_reuses_the_front_one()
    {
        using var scene = new ToolkitScene();
        var pool = MakePool(scene, scene.Within(() => Kind("Burst", max: 2, canReplace: true)));
        scene.Frames(2);
        scene.Within(() =>
        {
            var locked = pool.GetEffectSource("Burst")!;
            locked.Lock();
            locked.ActiveEffect(Vector3.Zero);
            locked.DeactivateEffect();
            // The lock outlasts the deactivation, so the instance still fills one of the two
            // places but is not handed out.
            Assert.False(locked.IsFree);
            var playing = pool.GetEffectSource("Burst")!;
            Assert.NotSame(locked, playing);
            playing.ActiveEffect(new Vector3(5f, 0f, 0f));
            // One place is locked and the other is playing, so the pool is full. Being
            // replaceable, the kind returns the instance that is still playing instead of null.
            Assert.Same(playing, pool.GetEffectSource("Burst"));
            playing.ActiveEffect(new Vector3(9f, 0f, 0f));
            // Activating an instance that is already playing does not move it: the position stays
            // at 5, not 9.
            Assert.Equal(new Vector3(5f, 0f, 0f), playing.Transform.Position);
        });
    }

    [Fact]
    public void An_effect_ends_by_itself_after_its_time_and_a_streamed_kind_is_not_ready_at_once()
    {
        using var scene = new ToolkitScene();
        var streamed = scene.Within(() => GameAsset.Create<EffectInfoSO>("Smoke", k => k.m_AddressSource = new AssetReference("fx/spark")));
        var pool = MakePool(scene, scene.Within(() => Kind("Spark")), streamed);
        var source = scene.Within(() =>
        {
            Assert.Null(pool.GetEffectSource("Smoke"));
            var source = pool.GetEffectSource("Spark")!;
            source.m_AutoDeactivateTime = 0.5f;
            source.ActiveEffect(Vector3.Zero);
            return source;
        });
        // The effect lasts 0.5 s, so it is checked at 0.3 s, still playing, and at 0.7 s, ended
        // and free again. The streamed kind, null at the first request, is available by then too.
        scene.Seconds(0.3);
        Assert.True(source.IsEffecting && source.Active);
        scene.Seconds(0.4);
        Assert.False(source.IsEffecting || source.Active);
        Assert.True(source.IsFree);
        Assert.NotNull(scene.Within(() => pool.GetEffectSource("Smoke")));
    }
}
