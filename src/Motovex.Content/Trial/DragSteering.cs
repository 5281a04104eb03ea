using Motovex.Engine.Scenes;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Trial;

/// <summary>
/// Steers a trial car by dragging: the lane follows the finger's sideways travel from where it went down, a third of
/// the window's width sweeping the whole road.
/// </summary>
public sealed class DragSteering : Component
{
    /// <summary>Share of the window's width that moves the car from one edge of the road to the other.</summary>
    private const float FullSweep = 0.33f;

    /// <summary>The widest lane the finger may ask for, in half-widths.</summary>
    private const float OuterLane = 0.85f;

    private float laneAtPress;
    private float pressX;

    public required TrialDriver Driver { get; init; }

    protected override void Update()
    {
        var input = Engine.Input;
        var width = Engine.Host.SurfaceSize.Width;
        if (input.PointerPressed)
        {
            pressX = input.PointerPosition.X;
            laneAtPress = Driver.lane;
        }
        // A press on the developer tools is theirs, not the steering's.
        if (!input.PointerHeld || width <= 0 || Engine.Gui.CapturesPointer)
            return;
        var sweep = (input.PointerPosition.X - pressX) / (width * FullSweep) * 2f;
        Driver.lane = Math.Clamp(laneAtPress + sweep, -OuterLane, OuterLane);
    }
}
