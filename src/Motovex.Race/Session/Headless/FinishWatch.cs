using Motovex.Engine.Scenes;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// Finishes every car whose progress passes the race's finish point, checked each physics step, in the order they
/// pass it: the stand-in for a finish trigger where no finish arch with its trigger is fitted.
/// </summary>
public sealed class FinishWatch : Component
{
    public GamePlayManager Manager = null!;

    public bool racing;

    /// <summary>Unscaled seconds at which the player crossed the line; negative until then.</summary>
    public double playerFinishedAt = -1;

    protected override void FixedUpdate()
    {
        if (!racing || Manager.totalSplineLength <= 0f)
            return;
        var line = Manager.endRoadPoint.progress;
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
            if (first.isPlayer)
                playerFinishedAt = Engine.Time.UnscaledTime;
        }
    }
}
