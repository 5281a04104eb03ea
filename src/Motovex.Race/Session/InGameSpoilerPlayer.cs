using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Session;

/// <summary>
/// The player's spoiler choice beside the race: the player record that names it and the catalogue it comes from. The
/// race controller keeps it; the race car itself is built without a spoiler.
/// </summary>
public sealed class InGameSpoilerPlayer : Component
{
    public GameInfoDataSO? m_GameInfoData;

    public SpoilerCollectionSO? m_Spoiler;
}
