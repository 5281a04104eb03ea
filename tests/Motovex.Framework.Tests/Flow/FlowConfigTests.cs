/*
 * Checks how the flow configuration finds a controller asset. The key is the bare class name, so
 * neither the asset's own name nor its namespace matters. The tests fill the pool directly, with
 * gaps, excluded assets or clashing classes, and then look controllers up or normalize the pool.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class FlowConfigTests
{
    /// <summary>A key class of the same name in another place: class names alone are the keys.</summary>
    private static class Elsewhere
    {
        public sealed class MainMenuController : CanvasControllerSO;
    }

    private static T Controller<T>(string name, bool includeInBuild = true) where T : ControllerSO, new() =>
        GameAsset.Create<T>(name, c => c.includeInBuild = includeInBuild);

    [Fact]
    public void Controllers_are_found_by_key_class_name_and_only_when_included_in_the_build()
    {
        var home = Controller<MainMenuController>("MainMenu");
        var template = Controller<TemplateCanvasController>("TemplateCanvas", includeInBuild: false);
        // The empty entry must be passed over by the lookup, and the template, excluded from the
        // build, must be treated as absent although it is in the pool.
        var config = GameAsset.Create<FlowConfigSO>("FlowConfig", c => c.m_ControllerPool = [null, home, template]);

        Assert.Same(home, config.GetController(nameof(MainMenuController)));
        Assert.Null(config.GetController(nameof(TemplateCanvasController)));
        // A name with its namespace is not a key, even though the class is in the pool.
        Assert.Null(config.GetController("Motovex.Framework.Flow.MainMenuController"));
        Assert.Null(config.GetController(nameof(GarageController)));
    }

    [Fact]
    public void Two_assets_of_one_key_name_are_reported_by_name_and_the_later_is_used()
    {
        using var log = new LogCapture();
        var home = Controller<MainMenuController>("MainMenu");
        var other = Controller<Elsewhere.MainMenuController>("OtherMainMenu");
        var garage = Controller<GarageController>("Garage");
        var config = GameAsset.Create<FlowConfigSO>("FlowConfig", c => c.m_ControllerPool = [garage, home, other]);

        // Both classes are called MainMenuController, and the one further back in the pool wins.
        // The unrelated garage entry is still found.
        Assert.Same(other, config.GetController(nameof(MainMenuController)));
        Assert.Same(garage, config.GetController(nameof(GarageController)));
        // Two lookups were made, yet one error is expected, so the clash is not reported again at
        // each lookup.
        var error = Assert.Single(log.Texts(LogLevel.Error));
        Assert.Contains("FlowConfig", error);
        Assert.Contains("MainMenu", error);
    }

    [Fact]
    public void Normalizing_drops_the_empty_pool_entries()
    {
        var home = Controller<MainMenuController>("MainMenu");
        var config = GameAsset.Create<FlowConfigSO>("FlowConfig", c => c.m_ControllerPool = [null, home, null]);

        config.NormalizeData();

        Assert.Equal([home], config.m_ControllerPool);
    }
}
