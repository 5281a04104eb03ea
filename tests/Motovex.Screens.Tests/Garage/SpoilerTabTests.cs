/*
 * Covers buying, wearing and previewing spoilers in the garage, with cash and with advertisements.
 * Open prepares the stored player data first and then builds a GarageRig with a card for each
 * catalogue spoiler. The tests click cards and compare three things that may differ: what is
 * owned, what is stored as worn, and what the showroom displays. A locked spoiler can be
 * displayed, but it must not become the worn one.
 */
using Motovex.Data.Model.Player;
using Motovex.Race.Session;

namespace Motovex.Screens.Tests.Garage;

/// <summary>
/// The spoiler tab over the shipped catalogue: "NONE" owned from the start, "LIP" for 300 cash, "WING" for 600,
/// "TWIN" for three advertisements and "GT" for 1200.
/// </summary>
public sealed class SpoilerTabTests : IDisposable
{
    /// <summary>
    /// Positions in the catalogue, used alike for the ownership list, the cards and the stored worn
    /// spoiler; Twin's 3 is also the 3 in its id s_3.
    /// </summary>
    private const int Lip = 1;
    private const int Wing = 2;
    private const int Twin = 3;

    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    private List<bool> Owned => game.Within(() => game.Play.Data.Spoiler!.unlockitem!);

    private int Worn => game.Within(() => game.Info.Data.IdSpoilerCur);

    /// <summary>
    /// Runs the preparation before the rig is built, because the garage reads ownership and the
    /// worn spoiler when it opens. Without body ids a single b_0 card is made.
    /// </summary>
    private GarageRig Open(Action<GameInfoData, List<bool>>? before = null, params string[] bodies)
    {
        Assert.True(game.Game.Driver.RunUntil(() => game.Game.AtHome, 60));
        if (before is not null)
            game.Within(() => before(game.Info.Data, game.Play.Data.Spoiler!.unlockitem!));
        return new GarageRig(game, GarageViewType.Garage, bodies.Length > 0 ? bodies : ["b_0"], withSpoilers: true);
    }

    [Fact]
    public void Owned_spoilers_show_owned_and_sell_no_more_while_locked_ones_show_their_price()
    {
        var rig = Open((_, owned) => owned[Wing] = true);
        game.Cash = 5000;

        // NONE is owned from the start and WING through the preparation above; the other three
        // stay locked.
        Assert.Equal([true, false, true, false, false], game.Within(() => rig.Garage.spoilerButtons.Select(b => b.IsUnlocked).ToArray()));
        Assert.Equal(("300", "0/3"), (rig.Spoiler(Lip).costText!.Text, rig.Spoiler(Twin).costText!.Text));
        Assert.True(game.Within(() => rig.Spoiler(Wing).m_Unlocked!.ActiveSelf && !rig.Spoiler(Wing).unlockButton!.SceneObject.ActiveSelf));

        // The unlock button is hidden for an owned spoiler, so the handler is called directly to
        // show that it, too, refuses to sell again.
        game.Within(() => rig.Spoiler(Wing).UnlockButtonClickSpoiler(Wing));
        Assert.Equal(5000, game.Cash);
        Assert.Empty(game.Ads.PendingRewarded);
    }

    [Fact]
    public void A_cash_spoiler_is_paid_once_then_owned_worn_and_shown()
    {
        var rig = Open();
        game.Cash = 1000;
        game.Within(() =>
        {
            rig.Spoiler(Lip).cardButton!.OnClick.Invoke();
            // The second click would still be affordable with 700 left, so only the ownership
            // check keeps the balance from falling to 400.
            rig.Spoiler(Lip).unlockButton!.OnClick.Invoke();
            rig.Spoiler(Lip).unlockButton!.OnClick.Invoke();
        });

        Assert.Equal(700, game.Cash);
        Assert.True(Owned[Lip]);
        Assert.Equal((Lip, Lip), (Worn, rig.Showroom.Spoiler));
        Assert.True(game.Within(() => rig.Spoiler(Lip).m_Unlocked!.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 1)]
    // A count already at or above the price (the price was lowered since) unlocks on the next advertisement.
    [InlineData(5, 1)]
    public void An_advertisement_spoiler_unlocks_once_its_count_reaches_the_price(int countBefore, int advertisements)
    {
        // A starting count of 0 is stored as an empty list, which also covers a player with no
        // counter for this spoiler yet.
        var rig = Open((info, _) => info.RewardedAdCounters = countBefore > 0 ? [new RewardedAdCounter { id = "s_3", count = countBefore }] : []);
        game.Cash = 0;
        for (var i = 0; i < advertisements; i++)
        {
            // Checked before each advertisement: even a stored count of 5 against a price of 3
            // does not unlock by itself. From 2, one more gives 3 and unlocks; from 0 it takes
            // three.
            Assert.False(Owned[Twin]);
            game.Within(() => rig.Spoiler(Twin).unlockButton!.OnClick.Invoke());
            Assert.Equal("unlockspoiler_s_3", game.Ads.PendingRewarded.Single().Placement);
            game.Within(game.Ads.Earn);
        }

        Assert.True(Owned[Twin]);
        Assert.Equal((Twin, Twin), (Worn, rig.Showroom.Spoiler));
        // A further click on the owned spoiler must not queue another advertisement.
        game.Within(() => rig.Spoiler(Twin).unlockButton!.OnClick.Invoke());
        Assert.Empty(game.Ads.PendingRewarded);
    }

    [Fact]
    public void Selecting_a_spoiler_shows_it_and_leaving_keeps_it_only_when_owned()
    {
        var rig = Open((info, owned) =>
        {
            owned[Wing] = true;
            info.IdSpoilerCur = Wing;
        });
        Assert.Equal(Wing, rig.Showroom.Spoiler);
        Assert.Same(rig.Spoiler(Wing), rig.Garage.selectedSpoilerButton);

        game.Within(() => rig.Spoiler(Twin).cardButton!.OnClick.Invoke());
        Assert.Equal(Twin, rig.Showroom.Spoiler);
        // TWIN is on display but locked, so storing the selection leaves WING as the worn spoiler.
        game.Within(rig.Garage.StoreSelection);
        Assert.Equal(Wing, Worn);

        // Spoiler 0 is owned from the start, so this time leaving stores the choice and both
        // values become 0.
        game.Within(() => rig.Spoiler(0).cardButton!.OnClick.Invoke());
        game.Within(rig.Garage.OnKeyBack);
        Assert.Equal((0, 0), (rig.Showroom.Spoiler, Worn));
    }

    [Fact]
    public void The_upgrade_view_shows_the_stored_car_without_the_locked_parts_only_looked_at()
    {
        var rig = Open((info, owned) =>
        {
            owned[Wing] = true;
            info.IdSpoilerCur = Wing;
        }, "b_0", "b_3");
        game.Within(() =>
        {
            rig.Card("b_3").cardButton!.OnClick.Invoke();
            rig.Spoiler(Twin).cardButton!.OnClick.Invoke();
        });
        Assert.Equal(("b_3", Twin), (rig.Showroom.Body, rig.Showroom.Spoiler));

        // Changing view drops both locked previews: the showroom goes back to the owned body b_0
        // and to WING, which the stored data still holds.
        game.Within(rig.Handle.ChangeToUpgrade);
        Assert.Equal(("b_0", Wing, Wing), (rig.Showroom.Body, rig.Showroom.Spoiler, Worn));
    }
}
