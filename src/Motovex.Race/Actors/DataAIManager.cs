using Motovex.Data.Model.Catalogues;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Race.Actors;

/// <summary>
/// Draws the opponents' display names and country flags once, when the gameplay scene wakes; they stay for every race
/// of the run. Names and flags may repeat.
/// </summary>
public sealed class DataAIManager : Component
{
    public PlayerNameDataSO? m_AINameData;

    /// <summary>Country flags named by their two-letter codes.</summary>
    public SpriteAtlas? flag;

    public List<DataFlagChar> flagName = [];

    public List<Data_AI> data_AI = [];

    public int m_AICount;

    public int m_NameLength;

    public int firstCharLength;

    public int secondCharLength;

    protected override void Awake()
    {
        var cars = GetComponent<CarActorManager>();
        m_AICount = (cars?.carActors.Count ?? 0) - 1;
        m_NameLength = m_AINameData?.namePlayer.Length ?? 0;
        RandomData();
    }

    public void RandomData()
    {
        data_AI.Clear();
        if (m_AICount <= 0)
            return;
        var random = Engine.Random;
        for (var i = 0; i < m_AICount; i++)
        {
            var name = m_NameLength > 0 ? m_AINameData!.namePlayer[random.Range(0, m_NameLength)] : "";
            Sprite? sprite = null;
            if (flagName.Count > 0)
                sprite = flag?.Find(flagName[random.Range(0, flagName.Count)].Next());
            data_AI.Add(new Data_AI { Name = name, flag = sprite });
        }
    }
}
