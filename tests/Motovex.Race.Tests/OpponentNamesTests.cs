/*
 * Gives the opponents of an eight-car race their names and flags from small known lists and checks
 * that each draw comes from them. The lists and counts are filled in before RandomData is called,
 * and the result is then compared across ten frames to show that nothing draws again.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Race.Actors;

namespace Motovex.Race.Tests;

public sealed class OpponentNamesTests
{
    [Fact]
    public void Each_opponent_draws_a_listed_name_and_the_flag_of_a_code_from_its_group_once_per_run()
    {
        using var race = new ActorRace(cars: 8);
        var flags = new SpriteAtlas("Flags");
        string[] codes = ["us", "uk", "ua", "fr", "fi"];
        var texture = new Texture(1, 1);
        foreach (var code in codes)
            flags.Add(Sprite.Whole(texture, code));
        // Three names for seven opponents means that names must repeat; the test asks only that
        // each is on the list.
        string[] names = ["Ava", "Bo", "Cy"];
        var data = race.World.Within(() => race.Manager.AddComponent<DataAIManager>());
        race.World.Within(() =>
        {
            data.m_AINameData = new PlayerNameDataSO { namePlayer = names };
            data.flag = flags;
            // A code is a first letter joined with one from its group, so 'u' with 's' gives "us",
            // and a mix such as "ur" would fail below.
            data.flagName = [new DataFlagChar { firstChar = 'u', secondChar = ['s', 'k', 'a'] }, new DataFlagChar { firstChar = 'f', secondChar = ['r', 'i'] }];
            data.m_AICount = race.Manager.carActors.Count - 1;
            data.m_NameLength = names.Length;
            data.RandomData();
        });
        Assert.Equal(7, data.data_AI.Count);
        Assert.All(data.data_AI, opponent =>
        {
            Assert.Contains(opponent.Name, names);
            Assert.Contains(opponent.flag!.Name, codes);
        });
        // Copied into an array, so a later redraw of the list cannot change what it is compared
        // with.
        var drawn = data.data_AI.ToArray();
        race.World.Frames(10);
        Assert.Equal(drawn, data.data_AI);
    }
}
