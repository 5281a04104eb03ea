/*
 * Tests rewards that appear on screen, then fly to a counter or a given target, and that are
 * reused through a channel's pool. A Fixture supplies the scene, start and slot positions and a
 * channel with a plain and a cash template; tests build a request, Play it, let it appear and then
 * make it disappear. RewardLocation components act as the counters that are looked up by type when
 * the request names no target of its own. Update keys and the completion callback fire at
 * different moments, so the tests record both values and times. Waits are derived from the
 * durations reported by the animation itself.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Tests.Animation;

public sealed class RewardFlyInTests
{
    private const int Coins = 3;

    /// <summary>A screen with a start and a slot for the reward, the channel with both templates registered.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The Scene property initializer runs before this body, so the scene is ready here. The
        /// templates are factories that build a new object tree per call, which lets identity
        /// checks tell a reused reward from a new one.
        /// </summary>
        public Fixture()
        {
            Screen = Scene.Rect("Rewards", new Vector2(540f, 960f), new Vector2(1080f, 1920f));
            Start = Scene.Rect("Start", new Vector2(0f, -600f), new Vector2(10f, 10f), Screen);
            Slot = Scene.Rect("Slot", Vector2.Zero, new Vector2(10f, 10f), Screen);
            Channel = Scene.Within(() =>
            {
                Scene.Engine.Assets.RegisterTemplate("reward/plain", () => Build<RewardItemAnimation>(0));
                Scene.Engine.Assets.RegisterTemplate("reward/cash", () => Build<RewardCashItemAnimation>(Coins));
                return GameAsset.Create<RewardItemAnimationChannel>("RewardChannel", c => (c.m_PrefabNormal, c.m_PrefabCash) = ("reward/plain", "reward/cash"));
            });
        }

        public ToolkitScene Scene { get; } = new();

        public RectTransform Screen { get; }

        public RectTransform Start { get; }

        public RectTransform Slot { get; }

        public RewardItemAnimationChannel Channel { get; }

        public RewardLocation Counter(string name, Vector2 at, RewardLocation.LocationType type = RewardLocation.LocationType.Cash)
        {
            var rect = Scene.Rect(name, at, new Vector2(200f, 80f));
            return Scene.Within(() =>
            {
                var location = rect.SceneObject.AddComponent<RewardLocation>();
                location.m_Type = type;
                location.m_Graphic = rect;
                return location;
            });
        }

        /// <summary>
        /// The disappear target is left unset on purpose of the lookup: a test that wants a fixed
        /// destination sets endTransform itself. One callback is wrapped as the single update key,
        /// so the number of recorded values equals the number of key calls.
        /// </summary>
        public RewardItemAnimation.Data Request(ItemType type, int amount, Action<object?> key) => new()
        {
            appearData = new RewardItemAnimation.AppearData
            {
                itemType = type,
                amount = amount,
                startTransform = Start,
                endTransform = Slot,
                parent = Screen,
            },
            disappearData = new RewardItemAnimation.DisappearData { uiUpdateKey = [value => key(value)] },
        };

        /// <summary>
        /// The amount label sits under the item and moves with it, while the coins hang directly
        /// under the root and can fly separately. The coin count only matters for the cash type.
        /// </summary>
        private static SceneObject Build<T>(int coins) where T : RewardItemAnimation, new()
        {
            var root = new SceneObject("Reward", withRectTransform: true);
            var item = new SceneObject("Item", root.Transform, withRectTransform: true);
            var amount = new SceneObject("Amount", item.Transform, withRectTransform: true).AddComponent<TextLabel>();
            var animation = root.AddComponent<T>();
            animation.m_ItemTransform = item.Transform;
            animation.m_Amount = amount;
            if (animation is RewardCashItemAnimation cash)
            {
                cash.m_Coin = new Transform[coins];
                for (var i = 0; i < coins; i++)
                    cash.m_Coin[i] = new SceneObject($"Coin{i}", root.Transform, withRectTransform: true).Transform;
            }
            return root;
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void Cash_counts_up_then_its_coins_fly_and_the_counter_key_is_called_once_when_the_first_lands()
    {
        using var fixture = new Fixture();
        var scene = fixture.Scene;
        var counter = fixture.Counter("CashCounter", new Vector2(540f, 1800f));
        var keys = new List<(double At, object? Value)>();
        // Unscaled time is stored with the value so that the moment of the call can be measured
        // against the start of the flight.
        var data = fixture.Request(ItemType.Cash, 12500, value => keys.Add((scene.Engine.Time.UnscaledTime, value)));
        var cash = (RewardCashItemAnimation)scene.Within(() => fixture.Channel.Play(data));
        // The label is still empty when Play returns; the grouped figure is complete only after
        // the appear duration.
        Assert.Equal("", cash.m_Amount!.Text);
        scene.Seconds(cash.GetDurationAppear() + 0.1);
        Assert.Equal("12,500", cash.m_Amount.Text);
        var leftAt = scene.Engine.Time.UnscaledTime;
        scene.Within(() => cash.Disappear(false, null));
        // Disappear writes the counter it found back into the request's own data object.
        Assert.Equal(counter.Transform, data.disappearData.endTransform);
        scene.Seconds(cash.GetDurationDisappear() + 0.2);
        var (at, value) = Assert.Single(keys);
        // With three coins the key receives 0.1 * 2 = 0.2 as a float. Assert.Single also proves
        // that the key is called once and not per coin.
        Assert.Equal(0.1f * (Coins - 1), Assert.IsType<float>(value), 4);
        // The first coin lands 0.1 s plus m_EndDuration after leaving; the window allows 0.05 s
        // before that and 0.1 s after.
        Assert.InRange(at - leftAt, 0.1 + cash.m_EndDuration - 0.05, 0.1 + cash.m_EndDuration + 0.1);
        Assert.False(cash.IsPlay());
        foreach (var coin in cash.m_Coin)
            Assert.True(Vector3.Distance(coin.Position, counter.Transform.Position) < 1f, $"{coin.Name} landed at {coin.Position}");
    }

    [Fact]
    public void A_plain_item_with_its_own_target_flies_there_and_calls_its_keys_at_the_end_with_nothing()
    {
        using var fixture = new Fixture();
        var scene = fixture.Scene;
        var counter = fixture.Counter("NitroCounter", new Vector2(100f, 1800f), RewardLocation.LocationType.Nitro);
        var target = scene.Rect("Bag", new Vector2(900f, 300f), new Vector2(10f, 10f));
        var keys = new List<object?>();
        var data = fixture.Request(ItemType.Nitro, 3, keys.Add);
        data.disappearData.endTransform = target;
        // The reward leaves by itself once it has appeared, so no Disappear call follows and the
        // wait below covers both durations.
        data.appearData.disappearOnCompleted = true;
        var item = scene.Within(() => fixture.Channel.Play(data));
        Assert.Equal("3", item.m_Amount!.Text);
        scene.Seconds(item.GetDurationAppear() + item.GetDurationDisappear() + 0.3);
        // Unlike the cash case, the key receives null, and exactly once.
        Assert.Equal([null], keys);
        Assert.True(Vector3.Distance(item.m_ItemTransform!.Position, target.Position) < 1f);
        // A counter of the matching type exists, but the explicit target wins and the counter's
        // scale stays untouched.
        Assert.Equal(Vector3.One, counter.Transform.LocalScale);
    }

    [Fact]
    public void A_nitro_request_takes_no_idle_cash_instance_and_a_reward_without_counter_updates_at_once()
    {
        using var fixture = new Fixture();
        var scene = fixture.Scene;
        var keys = new List<object?>();
        var cash = scene.Within(() => fixture.Channel.Play(fixture.Request(ItemType.Cash, 10, keys.Add)));
        scene.Seconds(1.5);
        scene.Within(() => cash.Disappear(false, null));
        // No counter exists here, so the key is called within Disappear itself, before time moves
        // on, with an integer 0.
        Assert.Equal([0], keys);
        scene.Seconds(1);
        Assert.False(cash.IsPlay());
        var nitro = scene.Within(() => fixture.Channel.Play(fixture.Request(ItemType.Shield, 1, keys.Add)));
        Assert.IsNotType<RewardCashItemAnimation>(nitro);
        // The idle cash instance does not fit a Shield request, so a second, plain instance joins
        // the pool. The later cash request fits and gets the first instance back.
        Assert.Equal(2, fixture.Channel.m_Pool.Count);
        var again = scene.Within(() => fixture.Channel.Play(fixture.Request(ItemType.Cash, 5, keys.Add)));
        Assert.Same(cash, again);
        scene.Within(() => SceneObject.Destroy(nitro.SceneObject));
        scene.Frames(1);
        // Once the destroyed reward is gone, the pool keeps no entry for it.
        Assert.Equal([cash], fixture.Channel.m_Pool);
    }

    [Fact]
    public void The_counter_enabled_last_and_on_screen_receives_the_reward_and_shakes_once_at_the_end()
    {
        using var fixture = new Fixture();
        var scene = fixture.Scene;
        var first = fixture.Counter("Home", new Vector2(540f, 1800f));
        var second = fixture.Counter("Popup", new Vector2(300f, 1700f));
        // Created last, this counter would win by order alone, but x = 5000 lies far outside the
        // 1080-wide screen, so the lookup passes over it and returns the popup's.
        fixture.Counter("Offscreen", new Vector2(5000f, 1700f));
        Assert.Same(second, scene.Within(() => RewardLocation.GetLocation(RewardLocation.LocationType.Cash)));
        scene.Within(() => second.SceneObject.SetActive(false));
        // Disabling the newest visible counter hands the role back to the one enabled before it.
        Assert.Same(first, scene.Within(() => RewardLocation.GetLocation(RewardLocation.LocationType.Cash)));
        Assert.Null(scene.Within(() => RewardLocation.GetLocation(RewardLocation.LocationType.Shield)));

        var landed = 0;
        var data = fixture.Request(ItemType.Cash, 100, _ => { });
        data.disappearData.onCompleted = () => landed++;
        var cash = scene.Within(() => fixture.Channel.Play(data));
        scene.Seconds(1.5);
        scene.Within(() => cash.Disappear(false, null));
        // The two samples fall 0.1 s before and 0.1 s after the end of the flight. Completion has
        // to fall between them, and the counter's scale is read while it is away from One.
        scene.Seconds(cash.GetDurationDisappear() - 0.1);
        Assert.Equal((0, Vector3.One), (landed, first.Transform.LocalScale));
        scene.Seconds(0.2);
        Assert.Equal(1, landed);
        Assert.NotEqual(Vector3.One, first.Transform.LocalScale);
    }
}
