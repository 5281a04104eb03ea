using Motovex.Engine.Scenes;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// A net behind the finish line: a car that has run well past the finish point without the line's trigger seeing
/// it is finished all the same, in the order they pass, checked each physics step.
/// </summary>
public sealed class FinishWatch : Component
{
    /// <summary>Metres past the finish point at which a car that missed the line is finished all the same.</summary>
    public const float MissedLineMetres = 40f;

    public GamePlayManager Manager = null!;

    public bool racing;

    protected override void FixedUpdate()
    {
        if (!racing || Manager.totalSplineLength <= 0f)
            return;
        var line = Manager.endRoadPoint.progress + MissedLineMetres;
        // Several cars may cross in one step: the one furthest past the line crossed it first.
        while (true)
        {
            Actors.CarActor? first = null;
            foreach (var car in Manager.m_CarActorManager.carActors)
            {
                if (!car.isRaceCompleted && car.isAlive && car.vehicleMovement.progress >= line && (first is null || car.vehicleMovement.progress > first.vehicleMovement.progress))
                    first = car;
            }
            if (first is null)
                return;
            Manager.m_CarActorManager.UpdateRank();
            first.RaceComplete();
        }
    }
}
