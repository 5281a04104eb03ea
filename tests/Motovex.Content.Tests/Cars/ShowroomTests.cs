/*
 * Tests the showroom preview, the catalogue icons and the vehicle tables against the game's real
 * data in a headless engine. The constructor registers the car templates and data assets, then
 * loads the vehicle database and spoiler collection that the tests share. Work on scene objects
 * goes through engine.Within, while RunFrame is called between those blocks to let changes take
 * effect. Some tests drive the live showroom, and others only compare catalogue entries or
 * instantiate the templates they name.
 */
using System.Numerics;
using Motovex.Content.Cars;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Tables;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine;
using Motovex.Engine.Graphics;
using Motovex.Engine.Hosting;
using Motovex.Engine.UI;
using Motovex.Race.Drivers;
using Motovex.Race.Session;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Tests.Cars;

public sealed class ShowroomTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Engine.Engine engine;
    private readonly VehicleDataBase database;
    private readonly SpoilerCollectionSO spoilers;

    /// <summary>
    /// Registration comes first because both Load calls find their assets by address. Preferences
    /// stay in memory, so a run neither reads nor leaves saved settings.
    /// </summary>
    public ShowroomTests()
    {
        engine = new Engine.Engine(host, new EngineOptions { PreferencesInMemory = true });
        engine.Within(() =>
        {
            CarTemplates.RegisterAll(engine.Assets);
            DataAssets.Register(engine.Assets, GameTables.Load(ContentFiles.PathOf(MotovexGame.TablesFolder)));
        });
        database = engine.Within(() => engine.Assets.Load<VehicleDataBase>(DataAddresses.VehicleDataBase));
        spoilers = engine.Within(() => engine.Assets.Load<SpoilerCollectionSO>(DataAddresses.Spoilers));
    }

    public void Dispose()
    {
        // The engine was built on the host, so it is disposed while the host still exists.
        engine.Dispose();
        host.Dispose();
    }

    [Fact]
    public void The_showroom_car_wears_the_chosen_parts_and_only_the_chosen_spoiler_on_its_body()
    {
        Showroom showroom = null!;
        engine.Within(() =>
        {
            var screen = engine.Scenes.ActiveScene.CreateRoot("Screen", withRectTransform: true);
            showroom = Showroom.Build((RectTransform)screen.Transform, new Vector2(0.5f), new Vector2(400f, 200f), spoilers);
        });
        engine.RunFrame();
        var preview = showroom.preview!;
        var paint = database.Color(3);
        engine.Within(() =>
        {
            showroom.UpdateVehicle(database.Body(0));
            showroom.UpdateWheel(database.Wheel(1));
            showroom.UpdateColor(paint);
            // Two spoilers are chosen in a row without a frame between them. Only the second may
            // remain visible, which the count of 1 below verifies.
            showroom.UpdateSpoiler(2);
            showroom.UpdateSpoiler(3);
        });
        engine.RunFrame();
        engine.Within(() =>
        {
            Assert.Equal(("Spoiler twin", 1), (ShownSpoiler(preview), SpoilersShown(preview)));
            AssertOnMount(preview);
            // The paint reaches the painted parts and no glass.
            var renderers = preview.vehicleBodyObject!.GetComponentsInChildren<MeshRenderer>();
            // The colour is read from the renderer's block for its first material slot, where the
            // preview puts the chosen paint. Glass renderers must have no such block.
            Assert.All(renderers.Where(r => r.SceneObject.Tag == VehiclePreview.PaintedTag), r => Assert.Equal(paint.m_ColorGraphicData.color, r.SlotBlocks[0]!.Color));
            Assert.All(renderers.Where(r => r.SceneObject.Name.EndsWith("Glass", StringComparison.Ordinal)), r => Assert.Empty(r.SlotBlocks));
            Assert.Equal(paint.m_ColorGraphicData.color, preview.spoiler_Cur!.GetComponentsInChildren<MeshRenderer>().First(r => r.SceneObject.Tag == VehiclePreview.PaintedTag).SlotBlocks[0]!.Color);
            // The wheels rest on the platform.
            var wheel = preview.vehicleWheelObjects[0]!.Transform.Position;
            // Wheel centre minus radius is the tyre's lowest point, which must match the
            // platform's height to three decimals.
            Assert.Equal(preview.Transform.Position.Y, wheel.Y - preview.currentWheelRadius, 3);

            // Another body can have its mount elsewhere, so the spoiler already worn must move to
            // the new one.
            showroom.UpdateVehicle(database.Body(9));
        });
        engine.RunFrame();
        engine.Within(() =>
        {
            AssertOnMount(preview);
            // Entry 0 is the choice of no spoiler. Cached spoilers may still exist, but none may
            // be active.
            showroom.UpdateSpoiler(0);
            Assert.Equal((null, 0), (ShownSpoiler(preview), SpoilersShown(preview)));
        });
    }

    [Fact]
    public void Every_item_of_the_catalogues_has_an_icon_drawn_from_its_model_once()
    {
        var addresses = database.Body().Select(b => b.iconSprite)
            .Concat(database.Wheel().Select(w => w.iconSprite))
            .Concat(database.Color().Select(c => c.iconSprite))
            .Concat(spoilers.spoilerData.Select(s => s.iconSprite))
            .ToList();
        var icons = engine.Within(() => addresses.Select(CarIcons.Lookup).ToList());

        Assert.All(icons, icon => Assert.IsType<RenderTexture>(icon?.Texture));
        // As many distinct textures as addresses means that no two items share a picture.
        Assert.Equal(addresses.Count, icons.Select(icon => icon!.Texture).Distinct().Count());
        // An unknown address gives null, not an exception or a substitute picture.
        Assert.Null(engine.Within(() => CarIcons.Lookup("art/icons/bodies/nothing")));
        var studio = engine.Within(() => engine.Scenes.KeptScene.RootObjects.Single(o => o.Name == "Car icons"));
        // The stands are still active here because no frame has run since the lookups. After three
        // frames they must be inactive.
        engine.Within(() => Assert.All(studio.Transform.Children, stand => Assert.True(stand.SceneObject.ActiveSelf)));
        for (var i = 0; i < 3; i++)
            engine.RunFrame();
        engine.Within(() =>
        {
            // The pictures are taken: the studio rests, and a second look finds the same icons without drawing again.
            Assert.All(studio.Transform.Children, stand => Assert.False(stand.SceneObject.ActiveSelf));
            Assert.Same(icons[0], CarIcons.Lookup(addresses[0]));
        });
    }

    [Fact]
    public void Dearer_bodies_are_faster_and_no_upgraded_body_outruns_its_nitro()
    {
        var bodies = database.Body();
        Assert.All(bodies, body => Assert.InRange(body.maxSpeed, 140, 160));
        Assert.InRange(bodies.Min(b => b.maxSpeed), 140, 145);
        Assert.InRange(bodies.Max(b => b.maxSpeed), 155, 160);
        // Neighbours are compared in catalogue order, so the table must list the bodies from
        // slowest to fastest. Top speed must rise strictly, while acceleration and handling may
        // stay level.
        for (var i = 1; i < bodies.Count; i++)
        {
            Assert.True(bodies[i].maxSpeed > bodies[i - 1].maxSpeed, $"{bodies[i].Name} is no faster than {bodies[i - 1].Name}");
            Assert.True(bodies[i].acceleration >= bodies[i - 1].acceleration && bodies[i].handling >= bodies[i - 1].handling, bodies[i].Name);
        }
        var fastest = VehicleUpgradeUtility.GetSpeed(bodies.Max(b => b.maxSpeed), VehicleUpgradeUtility.MaxLevel);
        // The upgraded speed is in the catalogue's unit and the nitro limit in metres per second,
        // so it is converted before comparing. Taking the fastest body at the highest level covers
        // the slower ones.
        Assert.True(fastest * GamePlayManager.SpeedToMetresPerSecond < PlayerCarController.NitroMaxSpeed, $"a fully upgraded {fastest} outruns the nitro");
    }

    [Fact]
    public void Every_template_the_catalogues_name_is_a_car_part()
    {
        engine.Within(() =>
        {
            // Instantiating each address proves that it is registered. The lookup then proves that
            // the body carries a spoiler mount under its Model node.
            foreach (var body in database.Body())
                Assert.NotNull(engine.Assets.Instantiate(body.vehicleBody).GetComponent<VehicleBody>()!.Transform.Find($"Model/{VehiclePreview.SpoilerMountName}"));
            foreach (var wheel in database.Wheel())
                Assert.NotNull(engine.Assets.Instantiate(wheel.wheel).GetComponent<WheelSuspension>());
            // The entry marked none has no part to build, so it is left out.
            foreach (var spoiler in spoilers.spoilerData.Where(s => !s.none))
                Assert.Equal("Model", engine.Assets.Instantiate(spoiler.prefabs).Transform.Children[0].Name);
            // Equal counts mean that no two entries reuse a template, so each purchase looks
            // different.
            Assert.Equal(database.Wheel().Count, database.Wheel().Select(w => w.wheel).Distinct().Count());
            Assert.Equal(database.Body().Count, database.Body().Select(b => b.vehicleBody).Distinct().Count());
        });
    }

    /// <summary>
    /// Null covers both no current spoiler and one that exists but is switched off.
    /// </summary>
    private static string? ShownSpoiler(VehiclePreview preview) => preview.spoiler_Cur is { ActiveSelf: true } shown ? shown.Name : null;

    /// <summary>
    /// Counts over the whole cache, so an earlier spoiler left visible is noticed even when the
    /// current one is right.
    /// </summary>
    private static int SpoilersShown(VehiclePreview preview) => preview.m_CacheSpoiler.Values.Count(spoiler => spoiler.ActiveSelf);

    private static void AssertOnMount(VehiclePreview preview)
    {
        var mount = preview.vehicleBodyObject!.Transform.Find(VehiclePreview.SpoilerMountName)!;
        Assert.Equal(mount.Position, preview.spoiler_Cur!.Transform.Position);
    }
}
