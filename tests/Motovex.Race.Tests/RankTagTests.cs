/*
 * Exercises the rank tags of rival cars. One test drives a CarPlaceInfoManager in a three-car race
 * through visibility, rank text and the handover of names; the other gives a lone CarPlaceInfor an
 * avatar and takes it away. The race test sets progress by hand, has the race manager rank the
 * cars, then runs frames before it reads the tags.
 */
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
            // This order fixes what each index means below: tag 0 and "Ava" go with Cars[1], tag 1
            // and "Bo" with Cars[2]. The player has no tag.
            manager.carActors = [race.Cars[1], race.Cars[2]];
            race.World.Scene.Add(holder);
            return manager;
        });
        race.World.Within(() =>
        {
            // Gaps to the player are 50 m and 50.1 m, so the limit itself still shows and a tenth
            // of a metre more hides.
            race.Cars[0].vehicleMovement.progress = 100f;
            race.Cars[1].vehicleMovement.progress = 150f;
            race.Cars[2].vehicleMovement.progress = 150.1f;
            race.Manager.UpdateRank();
        });
        race.World.Frames(3);
        Assert.Equal([true, false], tags.actives);
        Assert.True(tags.carPlaces[0].SceneObject.ActiveSelf);
        Assert.False(tags.carPlaces[1].SceneObject.ActiveSelf);
        // The hidden tag's text is kept up to date too: Cars[2] leads, Cars[1] is second.
        Assert.Equal(["2", "1"], tags.carPlaces.Select(tag => tag.textRank!.text));

        race.World.Within(() =>
        {
            // Now 10 m behind the player, Cars[1] drops to third, yet its tag stays active: the
            // limit concerns only cars ahead.
            race.Cars[1].vehicleMovement.progress = 90f;
            race.Manager.UpdateRank();
        });
        race.World.Frames(3);
        Assert.Equal([true, false], tags.actives);
        Assert.Equal(["3", "1"], tags.carPlaces.Select(tag => tag.textRank!.text));

        race.World.Within(tags.GetData);
        // Records are ordered by place, not by car: Bo first, an empty name for the player in
        // second, Ava third.
        Assert.Equal(["Bo", "", "Ava"], tags.dataRace.Take(3).Select(record => record.Name));
    }

    [Fact]
    public void An_avatar_shows_through_the_tags_own_block_and_giving_none_puts_the_materials_picture_back()
    {
        using var world = new RaceWorld();
        var (tag, renderer, painted) = world.Within(() =>
        {
            var tag = CarPlaceInfor.Build(world.Scene.CreateRoot("Tags").Transform, "Tag");
            var painted = new Engine.Graphics.Texture(2, 2) { Name = "Painted" };
            var renderer = tag.SceneObject.AddComponent<Engine.Graphics.MeshRenderer>();
            renderer.Material = new Engine.Graphics.Material(Engine.Graphics.ShaderNames.Unlit) { Texture = painted };
            tag.rendererAvatar = renderer;
            tag.SetAvatar(null);
            return (tag, renderer, painted);
        });
        // With no avatar ever given, clearing creates no block.
        Assert.Null(renderer.Block);
        var avatar = new Engine.Graphics.Texture(2, 2) { Name = "Avatar" };
        world.Within(() => tag.SetAvatar(avatar));
        Assert.Same(avatar, renderer.Block!.Textures[CarPlaceInfor.shaderId_MainTex]);
        Assert.Same(painted, renderer.Material!.Texture);
        world.Within(() => tag.SetAvatar(null));
        // Once a block exists it stays, and clearing writes the material's own texture into it.
        Assert.Same(painted, renderer.Block.Textures[CarPlaceInfor.shaderId_MainTex]);
    }
}
