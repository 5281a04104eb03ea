/*
 * Checks the end of a race at three depths. The payout test boots a whole SessionGame, finishes
 * the player's car and opens the results view twice against the same finance data. The table test
 * calls RaceResults.Table directly on hand-made cars, and the climb test runs
 * AnimationLevelComplete over a table built in a RaceWorld. Scene objects are built inside Within,
 * which hands back what the assertions need.
 */
using Motovex.Data.Model.Finance;
using Motovex.Race.Actors;
using Motovex.Race.Display;

namespace Motovex.Race.Tests.Session;

public sealed class ResultsTests
{
    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 150)]
    [InlineData(3, 120)]
    [InlineData(4, 100)]
    [InlineData(5, 50)]
    [InlineData(8, 50)]
    public void Opening_the_results_pays_the_places_cash_once_however_often_it_opens(int place, int cash)
    {
        using var session = new SessionGame(1, remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        // Cash is read after the race is completed but before a view opens, so the difference
        // holds only what the views pay. For place 2 that is 150; a second payment would make it
        // 300.
        var (before, after) = session.Within(() =>
        {
            var manager = session.Manager;
            manager.playerCar.rank = place;
            manager.OnMotovexCompleted(manager.playerCar);
            var before = session.Game.Finance.GetFinanceElement(FinanceType.Cash)!.Value.Value;
            // Each pass makes a new view over the same manager, play and finance data, so a paid
            // mark kept only in the view would not pass.
            for (var opened = 0; opened < 2; opened++)
            {
                var view = new Engine.Scenes.SceneObject("Results").AddComponent<LevelCompletedView>();
                view.m_GamePlayData = session.Game.Play;
                view.m_FinanceData = session.Game.Finance;
                view.OnActive(manager);
            }
            return (before, session.Game.Finance.GetFinanceElement(FinanceType.Cash)!.Value.Value);
        });
        Assert.Equal(cash, after - before);
    }

    [Fact]
    public void The_results_list_every_car_once_in_places_one_to_eight_with_fallback_name_and_flag()
    {
        using var world = new RaceWorld();
        var cars = world.Within(() =>
        {
            var list = new List<CarActor>();
            // Two cars claim the same rank and one none: the table still gives each place once.
            int[] ranks = [3, 1, 2, 3, 5, 6, 7, 0];
            for (var i = 0; i < ranks.Length; i++)
            {
                // Car 0 is the player and shares rank 3 with car 3, while car 7 has rank 0.
                var car = new Engine.Scenes.SceneObject($"Car {i}").AddComponent<CarActor>();
                (car.id, car.rank, car.isPlayer) = (i, ranks[i], i == 0);
                list.Add(car);
            }
            return list;
        });
        // The empty player name and the unknown country "zz" force both fallbacks. Car 2's "xx"
        // fails hasFlag too, while the other rivals keep "de".
        var rows = RaceResults.Table(cars, car => ($"Rival {car.id}", car.id == 2 ? "xx" : "de"), playerName: "", playerCountry: "zz", hasFlag: country => country == "de");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], rows.Select(r => r.Place));
        // Seven rival names and "YOU" make eight, so a car listed twice or left out would lower
        // the count.
        Assert.Equal(8, rows.Select(r => r.Name).Distinct().Count());
        var player = Assert.Single(rows, r => r.IsPlayer);
        // The tie on rank 3 is settled against the player, who lands on place 4.
        Assert.Equal(("YOU", "us", 4), (player.Name, player.Flag, player.Place));
        Assert.Equal("us", rows.Single(r => r.Name == "Rival 2").Flag);
        Assert.Equal("de", rows.Single(r => r.Name == "Rival 1").Flag);
        Assert.Equal(200, rows[0].Cash);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_climb_ends_with_every_row_on_its_own_place_and_cash(int place)
    {
        using var world = new RaceWorld();
        var (animation, rows, player) = world.Within(() =>
        {
            var table = new Engine.Scenes.SceneObject("Table", withRectTransform: true);
            RankViewItem Row(string name, int rank)
            {
                var item = new Engine.Scenes.SceneObject(name, table.Transform, withRectTransform: true).AddComponent<RankViewItem>();
                item.m_TextRank = new Engine.Scenes.SceneObject("Rank", item.Transform, withRectTransform: true).AddComponent<Engine.UI.TextLabel>();
                item.m_CashAmount = new Engine.Scenes.SceneObject("Cash", item.Transform, withRectTransform: true).AddComponent<Engine.UI.TextLabel>();
                item.m_RankImage = new Engine.Scenes.SceneObject("Medal", item.Transform, withRectTransform: true).AddComponent<Engine.UI.Image>();
                item.m_RankSprite = [null, null, null];
                // A row starts in the slot of its rank and ends one slot lower, the place it takes
                // once the player has passed it. Rank 4 goes from -300 to -400.
                item.Rect.AnchoredPosition = new System.Numerics.Vector2(0f, -100f * (rank - 1));
                item.m_EndPos = -100f * rank;
                item.SetUp(new Data_AI { Name = name }, rank);
                return item;
            }
            var rows = Enumerable.Range(1, 7).Select(rank => Row($"Rival {rank}", rank)).ToArray();
            var player = Row("Player", 8);
            var animation = table.AddComponent<AnimationLevelComplete>();
            (animation.m_RankItem, animation.m_Player, animation.m_PlayerIndex) = (rows, player, place - 1);
            // The eight slots run from 0 to -700 and are indexed from zero, so m_PlayerIndex is
            // place - 1: place 3 points at -200.
            animation.m_PlayerRankPos = [.. Enumerable.Range(0, 8).Select(i => -100f * i)];
            // Rows, slots and player index are all set before the table joins the scene and
            // Execute starts the climb.
            world.Scene.Add(table);
            animation.Execute();
            return (animation, rows, player);
        });
        world.Seconds(4);
        Assert.Equal(place, player.m_CurrentRank);
        Assert.Equal(LevelCompletedView.GetRewardByRank(place).ToString(System.Globalization.CultureInfo.InvariantCulture), player.m_CashAmount!.Text);
        // Rivals ahead of the player keep their rank and the others drop by one. Place 3 gives 1,
        // 2, 4, 5, 6, 7, 8; place 8 moves nobody.
        int[] expected = [.. Enumerable.Range(1, 7).Select(rank => rank < place ? rank : rank + 1)];
        Assert.Equal(expected, rows.Select(row => row.m_CurrentRank));
        Assert.Equal(expected.Select(rank => LevelCompletedView.GetRewardByRank(rank).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            rows.Select(row => row.m_CashAmount!.Text));
        // The comparison has no tolerance, so a row must finish exactly on its slot and not merely
        // near it.
        Assert.Equal(expected.Select(rank => -100f * (rank - 1)), rows.Select(row => row.Rect.AnchoredPosition.Y));
    }
}
