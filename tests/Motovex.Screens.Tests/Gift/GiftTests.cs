/*
 * Exercises the gift popup across several showings: its bar grows by a fifth each time, and a full
 * bar offers a wheel from the pool for a rewarded advertisement. Show builds a fresh popup and
 * runs it through OnActive, OnShowComplete and two seconds of play, so progress survives only in
 * the game's info data. Closing after a full bar sets that progress back to zero.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Screens.Gift;

namespace Motovex.Screens.Tests.Gift;

public sealed class GiftTests : IDisposable
{
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    private GiftItemManager Popup() => game.Within(() =>
    {
        var root = new SceneObject("Gift", game.Root, withRectTransform: true);
        SceneObject Child(string name) => new(name, root.Transform, withRectTransform: true);
        return root.Attach(new GiftItemManager
        {
            m_GameInfoData = game.Info,
            m_GamePlayData = game.Play,
            m_VehicleDataBase = game.Engine.Assets.Load<VehicleDataBase>(DataAddresses.VehicleDataBase),
            m_GiftView = Child("Bar"),
            m_GiftProgress = Child("Fill").AddComponent<Image>(),
            m_TextAmount = Child("Amount").AddComponent<TextLabel>(),
            m_ImageReward = Child("Reward").AddComponent<Image>(),
            m_ButtonReward = Child("Claim"),
        });
    });

    /// <summary>
    /// Tests edit this list in place to decide what the popup can draw; the runtime data is created
    /// here if nothing has made it yet.
    /// </summary>
    private List<string> Pool => game.Within(() =>
    {
        var runtime = RuntimeData.Instance ?? DataAssets.CreateRuntimeData(game.Engine.Assets);
        return runtime.m_RewardGift;
    });

    /// <summary>One showing of the popup, from its opening to the end of its bar.</summary>
    private GiftItemManager Show()
    {
        var popup = Popup();
        game.Within(() => popup.OnActive(null));
        game.Within(popup.OnShowComplete);
        // Gives the bar time to finish filling before a test reads the text or the offer.
        game.Game.Driver.Seconds(2);
        return popup;
    }

    [Fact]
    public void Five_showings_fill_the_bar_and_a_wheel_drawn_from_the_pool_is_unlocked_once_however_often_it_is_claimed()
    {
        // Two locked wheels in the gift pool, whatever the catalogue would have put there.
        game.Within(() =>
        {
            Pool.Clear();
            Pool.AddRange(["w_5", "w_6"]);
        });
        var texts = new List<string>();
        for (var i = 0; i < 4; i++)
            texts.Add(game.Within(() => Show().m_TextAmount!.Text));
        Assert.Equal(["20%", "40%", "60%", "80%"], texts);

        // The fifth showing takes the bar from 80% to full, and only then is an offer expected.
        var gift = Show();
        var offered = Assert.IsType<string>(gift.Offered);
        game.Within(() =>
        {
            gift.OnClick_Reward();
            gift.OnClick_Reward();
        });
        // Both presses ask for an advertisement, so the reward arrives twice, yet the wheel may be
        // listed as unlocked once and only one of the two leaves the pool.
        Assert.Equal(2, game.Ads.PendingRewarded.Count);
        game.Within(game.Ads.Earn);
        game.Within(game.Ads.Earn);
        game.Game.Driver.Frames(2);

        Assert.True(game.Within(() => game.Play.Vehicle.IsWheelUnlock(offered)));
        Assert.Equal(1, game.Within(() => game.Play.Vehicle.unlockedWheel!.FindAll(w => w == offered).Count));
        Assert.Single(Pool);
        game.Within(() => gift.OnClosed(false));
        Assert.Equal(0f, game.Info.Data.Gift);
    }

    [Fact]
    public void A_full_bar_over_an_empty_pool_draws_nothing_and_is_spent_on_close()
    {
        Pool.Clear();
        // One step below full: the next showing adds 0.2 and completes the bar.
        game.Within(() => game.Info.Data.Gift = 0.8f);
        var gift = Show();
        Assert.Null(gift.Offered);
        // With nothing offered, a press must not even request an advertisement.
        game.Within(gift.OnClick_Reward);
        Assert.Empty(game.Ads.PendingRewarded);
        game.Within(() => gift.OnClosed(false));
        Assert.Equal(0f, game.Info.Data.Gift);
    }
}
