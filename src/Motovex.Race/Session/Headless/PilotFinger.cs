using System.Numerics;
using Motovex.Engine.Hosting;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// The finger a headless pilot drives with: put down low in the middle of the screen, dragged sideways a tick at a
/// time, and lifted and put down in the middle again when a drag would leave the screen, as a player would.
/// </summary>
public sealed class PilotFinger(HeadlessDriver driver)
{
    /// <summary>Where the finger goes down: the middle of the screen, a third of the way up.</summary>
    public Vector2 Home => driver.At(0.5f, 0.35f);

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public void Down()
    {
        Position = Home;
        driver.Press(Position);
        IsDown = true;
    }

    public void Up()
    {
        if (!IsDown)
            return;
        driver.Release(Position);
        IsDown = false;
    }

    /// <summary>Drags to <paramref name="next"/> over the given time, starting again from the middle when that is off the screen.</summary>
    public void DragTo(Vector2 next, double seconds)
    {
        var width = driver.Host.SurfaceSize.Width;
        if (next.X < 0f || next.X > width)
        {
            driver.Release(Position);
            driver.Press(Home);
            next = Home with { X = Math.Clamp(Home.X + (next.X - Position.X), 0f, width) };
            Position = Home;
        }
        driver.MoveTo(Position, next, seconds);
        Position = next;
    }
}
