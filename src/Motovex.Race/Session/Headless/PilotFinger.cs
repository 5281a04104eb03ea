using System.Numerics;
using Motovex.Engine.Hosting;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// The finger a pilot drives with: put down low in the middle of the screen, dragged sideways a tick at a time, and
/// lifted and put down in the middle again when a drag would leave the screen, as a player would. Lifted, the car
/// rolls on without throttle; the next drag puts it down in the middle.
/// </summary>
public sealed class PilotFinger(IPointerHand hand)
{
    public PilotFinger(HeadlessDriver driver)
        : this(new DriverHand(driver))
    {
    }

    /// <summary>Where the finger goes down: the middle of the screen, a third of the way up.</summary>
    public Vector2 Home => new(hand.SurfaceSize.Width * 0.5f, hand.SurfaceSize.Height * 0.35f);

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public void Down()
    {
        Position = Home;
        hand.Press(Position);
        IsDown = true;
    }

    public void Up()
    {
        if (!IsDown)
            return;
        hand.Release(Position);
        IsDown = false;
    }

    /// <summary>
    /// Drags to <paramref name="next"/> over the given time, starting again from the middle when that is off the screen
    /// or the finger was lifted.
    /// </summary>
    public void DragTo(Vector2 next, double seconds)
    {
        var width = hand.SurfaceSize.Width;
        if (!IsDown || next.X < 0f || next.X > width)
        {
            Up();
            hand.Press(Home);
            IsDown = true;
            next = Home with { X = Math.Clamp(Home.X + (next.X - Position.X), 0f, width) };
            Position = Home;
        }
        hand.MoveTo(Position, next, seconds);
        Position = next;
    }

    /// <summary>
    /// Over the given time: drags to <paramref name="next"/>, or with <paramref name="lift"/> drags there in the first
    /// half and lifts for the second, so that the car keeps its new lane while it falls back.
    /// </summary>
    public void Follow(Vector2 next, bool lift, double seconds)
    {
        if (!lift)
        {
            DragTo(next, seconds);
            return;
        }
        var rest = seconds;
        if (IsDown)
        {
            DragTo(next, seconds / 2);
            rest -= seconds / 2;
        }
        Up();
        hand.MoveTo(Position, Position, rest);
    }

    private sealed class DriverHand(HeadlessDriver driver) : IPointerHand
    {
        public (int Width, int Height) SurfaceSize => driver.Host.SurfaceSize;

        public void Press(Vector2 at) => driver.Press(at);

        public void Release(Vector2 at) => driver.Release(at);

        public void MoveTo(Vector2 from, Vector2 to, double seconds) => driver.MoveTo(from, to, seconds);
    }
}
