using Motovex.Engine.Scenes;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// The player's touch while no race control of its own is fitted: the car drives while the finger is held and
/// follows the finger's sideways travel from where it went down, a third of the window sweeping the whole road.
/// </summary>
public sealed class HoldToDrive : Component
{
    private const float FullSweep = 0.33f;
    private const float OuterLane = 0.85f;

    private float laneAtPress;
    private float pressX;

    public TrialDriver Driver = null!;

    protected override void Update()
    {
        var input = Engine.Input;
        var width = Engine.Host.SurfaceSize.Width;
        if (input.PointerPressed)
        {
            pressX = input.PointerPosition.X;
            laneAtPress = Driver.lane;
        }
        Driver.throttle = Driver.boost = input.PointerHeld;
        if (!input.PointerHeld || width <= 0)
            return;
        var sweep = (input.PointerPosition.X - pressX) / (width * FullSweep) * 2f;
        Driver.lane = Math.Clamp(laneAtPress + sweep, -OuterLane, OuterLane);
    }
}
