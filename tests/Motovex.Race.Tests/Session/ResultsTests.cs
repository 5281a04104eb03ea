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
        var (before, after) = session.Within(() =>
        {
            var manager = session.Manager;
            manager.playerCar.rank = place;
            manager.OnMotovexCompleted(manager.playerCar);
            var before = session.Game.Finance.GetFinanceElement(FinanceType.Cash)!.Value.Value;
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
                var car = new Engine.Scenes.SceneObject($"Car {i}").AddComponent<CarActor>();
                (car.id, car.rank, car.isPlayer) = (i, ranks[i], i == 0);
                list.Add(car);
            }
            return list;
        });
        var rows = RaceResults.Table(cars, car => ($"Rival {car.id}", car.id == 2 ? "xx" : "de"), playerName: "", playerCountry: "zz", hasFlag: country => country == "de");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], rows.Select(r => r.Place));
        Assert.Equal(8, rows.Select(r => r.Name).Distinct().Count());
        var player = Assert.Single(rows, r => r.IsPlayer);
        Assert.Equal(("YOU", "us", 4), (player.Name, player.Flag, player.Place));
        Assert.Equal("us", rows.Single(r => r.Name == "Rival 2").Flag);
        Assert.Equal("de", rows.Single(r => r.Name == "Rival 1").Flag);
        Assert.Equal(200, rows[0].Cash);
    }
}
