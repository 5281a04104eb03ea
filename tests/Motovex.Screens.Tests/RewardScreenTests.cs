/*
 * Covers the reward screen and the items that fly from it. The first three tests boot a whole
 * game, add the screen through the flow and let time pass before reading the scene: when it may
 * close, where its items stand, and which icon they carry. The last test needs no game and checks
 * directly how MoveCashToItsSlot reorders a reward list together with its counter updates.
 */
using Motovex.Data.Model.Finance;
using Motovex.Framework.Flow;
using Motovex.Screens.Rewards;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Tests;

public sealed class RewardScreenTests
{
    [Fact]
    public void The_reward_screen_waits_for_its_hint_then_closes_once_even_with_no_counter_to_fly_to()
    {
        using var game = new ScreenGame();
        var landed = 0;
        // Counts how often the cash reward's update runs; the nitro beside it has none.
        UiUpdateKey key = _ => landed++;
        var data = new RewardSendData
        {
            rewardType = RewardType.AdsReward,
            rewards = [new EconomicData { type = ItemType.Nitro, amount = 2 }, new EconomicData { type = ItemType.Cash, amount = 300 }],
            keyUpdate = [null, [key]],
        };
        game.Within(() => FLOW.EVENT!.Prefab<RewardController>().WithData(data).Add());
        game.Driver.Frames(3);

        // Tapped before the hint has faded in: nothing happens.
        game.Back();
        Assert.True(game.IsOpen<RewardController>());
        game.Seconds(2);
        Assert.True(game.Shows("CLAIM"), string.Join("\n", game.Errors) + game.Texts);
        // The point is kept because the button may be gone by the second tap, and looking it up by
        // name again would then throw.
        var claim = game.Where("CLAIM");
        game.Driver.Tap(claim).Tap(claim);
        // After two taps and a back key, the cash update must still have run once.
        game.Back().Seconds(2);

        Assert.False(game.IsOpen<RewardController>());
        // Cash was given second and ends up first, so the screen reorders the caller's own list.
        Assert.Equal(ItemType.Cash, data.rewards[0].type);
        Assert.Equal(1, landed);
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2400)]
    public void Each_reward_appears_in_its_own_slot_at_any_window_size(int width, int height)
    {
        using var game = new ScreenGame(width, height);
        game.Within(() => FLOW.EVENT!.Prefab<RewardController>().WithData(new RewardSendData
        {
            rewardType = RewardType.GrantReward,
            rewards = [new EconomicData { type = ItemType.Nitro, amount = 3 }, new EconomicData { type = ItemType.Cash, amount = 500 }, new EconomicData { type = ItemType.Shield, amount = 2 }],
            keyUpdate = [null, null, null],
        }).Add());
        game.Seconds(3);

        // Screen rectangles of the visible slots, to be compared with the positions of the items
        // now playing.
        var slots = game.Within(() => game.Engine.Scenes.FindAll<Motovex.Engine.UI.RectTransform>()
            .Where(rect => rect.SceneObject.Name == "Slot" && rect.SceneObject.ActiveInHierarchy)
            .Select(Motovex.Engine.UI.RectTransformUtility.ScreenRect).ToList());
        var items = game.Within(() => game.Engine.Scenes.FindAll<RewardItemAnimation>()
            .Where(item => item.IsPlay() && item.m_ItemTransform is not null)
            .Select(item => item.m_ItemTransform!.Position).ToList());
        Assert.Equal(3, slots.Count);
        Assert.Equal(3, items.Count);
        var where = $"slots {string.Join(", ", slots)}; items {string.Join(", ", items)}";
        // Matching counts alone would pass with two items stacked in one slot, so each slot must
        // contain exactly one item position.
        Assert.True(slots.All(slot => items.Count(at => slot.Contains(new System.Numerics.Vector2(at.X, at.Y))) == 1), where);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(ItemType.Shield, "GET 3 SHIELDS", "Shield")]
    [InlineData(ItemType.Nitro, "GET 2 NITRO", "Nitro")]
    public void A_suggested_item_shows_the_icon_of_the_counter_it_flies_to(ItemType offer, string button, string counter)
    {
        using var game = new ScreenGame();
        game.Within(() => game.Play.Data.FreeNitro = true);
        game.Within(() => FLOW.EVENT!.Scene<PopupSuggestController>().WithData(offer).Add());
        game.Seconds(1.5).Tap(button);
        // Finishes whatever advertisement the tap requested, so that the reward is granted and its
        // item starts to fly.
        game.Within(game.Ads.CompleteAll);
        game.Seconds(2);

        var shown = game.Within(() => game.Engine.Scenes.FindAll<RewardItemAnimation>()
            .Where(item => item.SceneObject.ActiveInHierarchy && item.IsPlay()).Select(item => item.m_IconGraphic?.Sprite).ToList());
        // Maps each counter's name to its icon. ToDictionary throws on a repeated key, so this
        // also requires a single "Coin" image under each counter.
        var pills = game.Within(() => game.Engine.Scenes.FindAll<Motovex.Engine.UI.Image>()
            .Where(image => image.SceneObject.Name == "Coin" && image.Transform.Parent?.SceneObject.Name is "Nitro" or "Shield")
            .ToDictionary(image => image.Transform.Parent!.SceneObject.Name, image => image.Sprite));
        var icon = Assert.Single(shown);
        Assert.NotNull(icon);
        Assert.Same(pills[counter], icon);
        // Rules out a pass where both counters happen to share one sprite.
        Assert.NotSame(pills[counter == "Shield" ? "Nitro" : "Shield"], icon);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Kind 0 is the one that moves, trading places with whatever held its slot. With three rewards
    /// it goes from index 0 to 2, with seven to index 5, and with eight to index 2. A lone reward
    /// stays put, and a list without kind 0 is left as it was.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 0 }, new[] { 0 })]
    [InlineData(new[] { 0, 1, 1, 1, 1, 1, 1 }, new[] { 1, 1, 1, 1, 1, 0, 1 })]
    [InlineData(new[] { 0, 1, 1, 1, 1, 1, 1, 1 }, new[] { 1, 1, 0, 1, 1, 1, 1, 1 })]
    [InlineData(new[] { 1, 2, 1 }, new[] { 1, 2, 1 })]
    public void Cash_moves_into_its_slot_with_its_counter_updates(int[] kinds, int[] expected)
    {
        var keys = new List<UiUpdateKey[]?>();
        // Each reward gets its own array, so identity alone can tell later whose updates ended up
        // where.
        foreach (var _ in kinds)
            keys.Add([_ => { }]);
        var data = new RewardSendData { rewards = [.. kinds.Select(kind => new EconomicData { type = (ItemType)kind, amount = 1 })], keyUpdate = keys };
        // Taken before the move, while the index of kind 0 in the input still points at its
        // updates; without a 0 the value is a filler that is not checked.
        var cashKeys = keys[Array.LastIndexOf(kinds, 0) is var c and >= 0 ? c : 0];

        RewardManager.MoveCashToItsSlot(data);

        Assert.Equal(expected, data.rewards.Select(reward => (int)reward.type));
        if (kinds.Contains(0))
            Assert.Same(cashKeys, data.keyUpdate[Array.IndexOf(expected, 0)]);
    }
}
