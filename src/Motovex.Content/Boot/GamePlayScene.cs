using Motovex.Content.Race;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;
using Motovex.Race.Session;

namespace Motovex.Content.Boot;

/// <summary>
/// The gameplay scene the boot loading screen opens, and which stays for the whole run: the race with cars of the
/// catalogue's lofted parts, the game's advertisements and analytics, the road's surface on every level and the rank
/// tags' labels. The flow's activation hands it to the race controller, which loads the saved level.
/// </summary>
public static class GamePlayScene
{
    public const string Address = "GamePlay";

    public const string LevelsFolder = "levels";

    public static void Build(Scene scene)
    {
        var catalog = Engine.Engine.Current.Assets;
        GameSessionServices.Install();
        var flags = FlagArt.Atlas(catalog.Load<FlagCollectionSO>(DataAddresses.Flags));
        var race = RaceSceneBuilder.Build(scene, catalog, ContentFiles.PathOf(LevelsFolder), new TemplateCarAssembly(), flags);
        race.Manager.LevelPlaced += RoadTexture.Dress;
        RankTagLabels.Build(scene, race.Tags, race.Camera);
        var controller = catalog.Load<GamePlayController>(GameFlow.GamePlayControllerAddress);
        var listener = scene.CreateRoot("GamePlayListener").Attach(new ControllerListener { m_Controller = controller });
        listener.onActive += race.Manager.OnActive;
    }
}
