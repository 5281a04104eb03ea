using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Display;

namespace Motovex.Race.Tests;

public sealed class RankTagTests
{
    [Fact]
    public void Tags_show_up_to_fifty_metres_ahead_follow_the_places_and_hand_names_to_the_results_by_place()
    {
        using var race = new ActorRace(cars: 3);
        var tags = race.World.Within(() =>
        {
            var names = new SceneObject("Names");
            var data = names.AddComponent<DataAIManager>();
            race.World.Scene.Add(names);
            // In place of the drawn names: this manager has no car list beside it.
            data.data_AI = [new Data_AI { Name = "Ava" }, new Data_AI { Name = "Bo" }];
            var holder = new SceneObject("Tags");
            var manager = holder.AddComponent<CarPlaceInfoManager>();
            manager.playerVehicleMovement = race.Player.vehicleMovement;
            manager.m_DataAIManager = data;
            manager.carActors = [race.Cars[1], race.Cars[2]];
            race.World.Scene.Add(holder);
            return manager;
        });
        race.World.Within(() =>
        {
            race.Cars[0].vehicleMovement.progress = 100f;
            race.Cars[1].vehicleMovement.progress = 150f;
            race.Cars[2].vehicleMovement.progress = 150.1f;
            race.Manager.UpdateRank();
        });
        race.World.Frames(3);
        Assert.Equal([true, false], tags.actives);
        Assert.True(tags.carPlaces[0].SceneObject.ActiveSelf);
        Assert.False(tags.carPlaces[1].SceneObject.ActiveSelf);
        Assert.Equal(["2", "1"], tags.carPlaces.Select(tag => tag.textRank!.text));

        race.World.Within(() =>
        {
            race.Cars[1].vehicleMovement.progress = 90f;
            race.Manager.UpdateRank();
        });
        race.World.Frames(3);
        Assert.Equal([true, false], tags.actives);
        Assert.Equal(["3", "1"], tags.carPlaces.Select(tag => tag.textRank!.text));

        race.World.Within(tags.GetData);
        Assert.Equal(["Bo", "", "Ava"], tags.dataRace.Take(3).Select(record => record.Name));
    }
}
