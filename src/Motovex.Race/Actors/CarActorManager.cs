using Motovex.Engine.Scenes;

namespace Motovex.Race.Actors;

/// <summary>The race's cars: the player's first, then the opponents. Counts the finishers and ranks the cars by road progress.</summary>
public sealed class CarActorManager : Component
{
    /// <summary>The most cars a race holds; places run from 1 to this.</summary>
    public const int MaxCars = 8;

    private static readonly Comparison<CarActor> rankComparison = RankComparison;

    /// <summary>Element 0 is the player's car.</summary>
    public List<CarActor> carActors = [];

    /// <summary>The same cars in rank order, first place first.</summary>
    public List<CarActor> sortedCarActors = [];

    /// <summary>Cars that have finished the current race.</summary>
    public int carActorCompletedCount;

    public int carLength;

    protected override void Awake()
    {
        sortedCarActors = [.. carActors];
        carLength = sortedCarActors.Count;
        foreach (var car in carActors)
            car.OnRaceComplete += OnCarActorRaceComplete;
    }

    /// <summary>
    /// Hands every car to this manager and numbers it; <paramref name="onMotovexCompleted"/> hears of each finish after
    /// the manager has counted it.
    /// </summary>
    public void Initialization(Action<CarActor>? onMotovexCompleted)
    {
        for (var k = 0; k < carActors.Count; k++)
        {
            var car = carActors[k];
            car.Initialize(this);
            car.id = k;
            car.OnRaceComplete += onMotovexCompleted;
        }
    }

    public CarActor GetPlayerActor() => carActors[0];

    public void OnCarActorRaceComplete(CarActor car) => carActorCompletedCount++;

    public void OnRaceStart() => carActorCompletedCount = 0;

    /// <summary>
    /// Numbers the cars still racing from one past the finishers, by progress; finished cars keep the place they
    /// crossed the line with.
    /// </summary>
    public void UpdateRank()
    {
        var place = carActorCompletedCount + 1;
        sortedCarActors.Sort(rankComparison);
        foreach (var car in sortedCarActors)
        {
            if (car.isRaceCompleted)
                continue;
            car.SetRank(Math.Clamp(place, 1, MaxCars));
            place++;
        }
    }

    /// <summary>
    /// Greater progress first. Equal progress falls back on the list index, so the order is total and the same cars
    /// always come out in the same places; only a car compared with itself is equal.
    /// </summary>
    public static int RankComparison(CarActor a, CarActor b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        var progress = b.vehicleMovement.progress.CompareTo(a.vehicleMovement.progress);
        return progress != 0 ? progress : a.id.CompareTo(b.id);
    }

    /// <summary>Authoring: every car of the scene, ordered by object name.</summary>
    public void GetAllCarActors()
    {
        if (SceneObject.Scene is not { } scene)
            return;
        carActors.Clear();
        foreach (var root in scene.RootObjects)
        {
            foreach (var car in root.GetComponentsInChildren<CarActor>(true))
                carActors.Add(car);
        }
        carActors.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
    }
}
