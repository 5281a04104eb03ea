using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Race.Actors;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Display;

/// <summary>
/// The opponents' rank tags. Each follows its car every physics step, shows only while the car is no more than
/// <see cref="activeProgressThreshold"/> metres ahead of the player, and changes its place text only when the place
/// changes. After a race the results read each opponent's name and flag back by place.
/// </summary>
public sealed class CarPlaceInfoManager : Component
{
    public VehicleMovement? playerVehicleMovement;

    public DataAIManager? m_DataAIManager;

    /// <summary>Metres ahead of the player beyond which a car's tag is hidden.</summary>
    public float activeProgressThreshold = 50f;

    public CarPlaceInfor? carPlacePrefab;

    public CarPlaceInfor? carPlaceMultiplayerPrefab;

    /// <summary>The opponents, in the order of the opponent data.</summary>
    public CarActor[] carActors = [];

    public VehicleMovement[] vehicleMovements = [];

    public Rigidbody?[] opponentRigidbodies = [];

    public CarPlaceInfor[] carPlacesOffline = [];

    public CarPlaceInfor[] carPlacesMultiPlayer = [];

    public bool[] actives = [];

    public int[] ranks = [];

    public CarPlaceInfor[] carPlaces = [];

    /// <summary>One record per place, filled by <see cref="GetData"/> for the results.</summary>
    public Data_AI[] dataRace = [];

    protected override void Awake()
    {
        var n = carActors.Length;
        vehicleMovements = new VehicleMovement[n];
        opponentRigidbodies = new Rigidbody?[n];
        carPlacesOffline = new CarPlaceInfor[n];
        carPlacesMultiPlayer = new CarPlaceInfor[n];
        ranks = new int[n];
        actives = new bool[n];
        for (var i = 0; i < n; i++)
        {
            vehicleMovements[i] = carActors[i].vehicleMovement;
            opponentRigidbodies[i] = carActors[i].vehicleMovement.targetRigidbody;
            carPlacesOffline[i] = CarPlaceInfor.Build(Transform, $"Place {i}");
            carPlacesMultiPlayer[i] = CarPlaceInfor.Build(Transform, $"Place {i} multiplayer");
        }
        carPlaces = carPlacesOffline;
        if (dataRace.Length == 0)
        {
            dataRace = new Data_AI[CarActorManager.MaxCars];
            for (var k = 0; k < dataRace.Length; k++)
                dataRace[k] = new Data_AI();
        }
    }

    protected override void Start()
    {
        if (m_DataAIManager is null)
            return;
        var data = m_DataAIManager.data_AI;
        for (var i = 0; i < carActors.Length && i < data.Count; i++)
            SetPlayerData(data[i].Name, data[i].flag, i);
    }

    public void SetPlayerData(string playerName, Sprite? flagSprite, int index)
    {
        actives[index] = false;
        carPlacesOffline[index].SetNameAndCountry(playerName, flagSprite);
    }

    public void SetMultiPlayerMode(bool flag)
    {
        carPlaces = flag ? carPlacesMultiPlayer : carPlacesOffline;
        for (var i = 0; i < carActors.Length; i++)
        {
            carPlacesOffline[i].SceneObject.SetActive(false);
            carPlacesMultiPlayer[i].SceneObject.SetActive(false);
            actives[i] = false;
        }
    }

    protected override void FixedUpdate()
    {
        var player = playerVehicleMovement?.progress ?? 0f;
        for (var i = 0; i < carPlaces.Length; i++)
        {
            var tag = carPlaces[i];
            if (opponentRigidbodies[i] is { } body)
                tag.Transform.LocalPosition = body.Position;
            tag.Transform.LocalRotation = vehicleMovements[i].projectRotation;
            var show = vehicleMovements[i].progress - player <= activeProgressThreshold;
            if (show != actives[i])
            {
                actives[i] = show;
                tag.SceneObject.SetActive(show);
            }
            var rank = carActors[i].rank;
            if (rank != ranks[i])
            {
                ranks[i] = rank;
                tag.SetRank(rank);
            }
        }
    }

    /// <summary>Each opponent's name and flag go to its place's record; the player's place keeps what it held.</summary>
    public void GetData()
    {
        for (var i = 0; i < carActors.Length; i++)
        {
            var place = ranks[i] - 1;
            if (place < 0 || place >= dataRace.Length)
                continue;
            var tag = carPlacesOffline[i];
            dataRace[place].Name = tag.textName?.text ?? "";
            dataRace[place].flag = tag.rendererFlag;
        }
    }
}
