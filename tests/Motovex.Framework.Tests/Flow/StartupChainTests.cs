/*
 * Runs the startup chain from the bootstrap scene through the manager scene to the boot screen on
 * a headless engine. The constructor registers the three scenes and calls
 * FrameworkStart.BeforeFirstScene; each test then adjusts the assets, calls Boot and steps frames
 * so the loads can proceed. Scene builders and the boot screen write to a shared journal, which
 * shows what was reached and in what order. Asset changes must come before Boot, because the chain
 * looks them up as it runs.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class StartupChainTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> journal = [];

    public StartupChainTests()
    {
        // Differs from the 60 asserted after startup, so that assert proves the chain set the
        // rate.
        game.Engine.TargetFrameRate = 30;
        var boot = GameAsset.Create<LoadingController>("Boot", c =>
        {
            c.includeInBuild = true;
            c.m_Reference = new AssetReference("scenes/boot");
        });
        var config = GameAsset.Create<FlowConfigSO>("FlowConfig", c => c.AddController(boot));
        var assets = game.Engine.Assets;
        assets.RegisterScene("scenes/bootstrap", scene => scene.CreateRoot("Loader").Attach(new InitializationLoader
        {
            m_ManagerPath = "scenes/manager",
            m_TextSettingsPath = "settings/text",
        }));
        assets.RegisterScene("scenes/manager", scene =>
        {
            // Written before Populate runs, so the expected "False" shows that the flow is not
            // linked until the manager scene's contents exist.
            journal.Add($"manager built, flow linked: {FLOW.EVENT is not null}");
            ManagerSceneBuilder.Populate(scene, config);
        });
        assets.RegisterScene("scenes/boot", scene =>
        {
            var root = new SceneObject("Boot", withRectTransform: true);
            root.Attach(new CanvasControllerListener { m_Controller = boot, m_Canvas = new FakeCanvas() }).onActive +=
                _ => journal.Add("boot screen active");
            scene.Add(root);
        });
        game.Within(FrameworkStart.BeforeFirstScene);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An additive load does not itself unload other scenes, so the bootstrap has to be let go by
    /// the chain, which the tests check through Scenes.Loaded.
    /// </summary>
    private void Boot() => game.Within(() => game.Engine.Scenes.Load("scenes/bootstrap", SceneLoadMode.Additive));

    [Fact]
    public void The_game_starts_through_the_manager_scene_into_the_boot_screen_and_lets_the_bootstrap_go()
    {
        // The constructor leaves these settings out, so registering them here is what lets this
        // run pass the step that the failing rows stop at.
        game.Within(() => game.Engine.Assets.RegisterAsset<TextSettingsSO>("settings/text", s =>
        {
            s.m_FontFamilies = ["Serif Test", "Lato"];
            s.m_DefaultFontSize = 40f;
        }));
        // Taken before Boot as a baseline: the change to "Serif Test" below must then come from
        // the startup.
        Assert.Equal(TextSettings.BuiltInFontFamily, game.Within(() => game.Engine.Ui.DefaultFontFamily));
        Boot();
        game.Frames(20);

        Assert.Equal(["manager built, flow linked: False", "boot screen active"], journal);
        Assert.Equal(60, game.Engine.TargetFrameRate);
        // Every text of the run now draws with the loaded settings.
        Assert.Equal(["Serif Test", "Lato"], game.Within(() => TextSettingsLoader.settings!.m_FontFamilies));
        Assert.Equal("Serif Test", game.Within(() => game.Engine.Ui.DefaultFontFamily));
        // The label is created after startup and given no size, so 40 can only come from the
        // loaded settings.
        Assert.Equal(40f, game.Within(() => new SceneObject("label", withRectTransform: true).AddComponent<TextLabel>().FontSize));
        var loaded = game.Engine.Scenes.Loaded.Select(scene => scene.Name);
        Assert.DoesNotContain("scenes/bootstrap", loaded);
        Assert.Contains("scenes/manager", loaded);
        Assert.Contains("scenes/boot", loaded);
        Assert.NotNull(game.Within(() => FLOW.LOADING));
        Assert.NotNull(game.Within(() => SimpleNotification.Instance));
    }

    /// <summary>
    /// The text settings are absent in both rows. The first expects the chain to stop without an
    /// error in the log, the second, with the manager scene absent too, expects exactly "Load
    /// Fail".
    /// </summary>
    [Theory]
    [InlineData("text settings missing", null)]
    [InlineData("manager missing", "Load Fail")]
    public void A_failing_step_stops_the_chain_and_leaves_the_bootstrap_on_screen(string failure, string? error)
    {
        using var log = new LogCapture();
        // Uses the constructor's scene path again, now with a manager path that no scene is
        // registered under.
        if (failure == "manager missing")
            game.Engine.Assets.RegisterScene("scenes/bootstrap", scene => scene.CreateRoot("Loader").Attach(new InitializationLoader
            {
                m_ManagerPath = "scenes/nowhere",
                m_TextSettingsPath = "settings/text",
            }));
        Boot();
        game.Frames(20);

        Assert.Contains("scenes/bootstrap", game.Engine.Scenes.Loaded.Select(scene => scene.Name));
        Assert.DoesNotContain("boot screen active", journal);
        // Compares the whole list, so an additional error fails the row as well.
        Assert.Equal(error is null ? [] : [error], log.Texts(LogLevel.Error));
    }
}
