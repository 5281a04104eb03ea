using Motovex.Engine.Scenes;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Trial;

/// <summary>
/// Sets the trial cars on the road once the scene is live: the road lays out its points, and a car finds its road,
/// only when awake.
/// </summary>
public sealed class TrialStart : Component
{
    public required TrialRoad Road { get; init; }

    /// <summary>Each car with the metres into the road and the metres right of the centre line where it starts.</summary>
    public required IReadOnlyList<(CarRig Rig, float Metres, float Lateral)> Places { get; init; }

    protected override void Start()
    {
        foreach (var (rig, metres, lateral) in Places)
            CarRigBuilder.Place(rig.Root, Road.PointAt(metres), lateral);
    }
}
