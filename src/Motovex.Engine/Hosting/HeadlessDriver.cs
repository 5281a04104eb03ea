using System.Numerics;
using Motovex.Engine.Input;

namespace Motovex.Engine.Hosting;

/// <summary>
/// Plays an engine on a <see cref="HeadlessHost"/> the way a player would: frames pass on the simulated clock while
/// the driver presses, drags and releases at surface positions (pixels from the bottom left).
/// </summary>
public sealed class HeadlessDriver(Engine engine, HeadlessHost host)
{
    public Engine Engine { get; } = engine;

    public HeadlessHost Host { get; } = host;

    public HeadlessDriver Frames(int count)
    {
        for (var i = 0; i < count && !Engine.QuitRequested; i++)
            Engine.RunFrame();
        return this;
    }

    public HeadlessDriver Seconds(double seconds) => Frames(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds; false when it still does not after the time limit.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds)
    {
        var frames = FramesIn(limitSeconds);
        for (var i = 0; i < frames && !Engine.QuitRequested; i++)
        {
            if (Engine.Within(condition))
                return true;
            Engine.RunFrame();
        }
        return Engine.Within(condition);
    }

    /// <summary>A quick tap: down for two frames, then up.</summary>
    public HeadlessDriver Tap(Vector2 position)
    {
        Host.PointerDown(position);
        Frames(2);
        Host.PointerUp(position);
        return Frames(2);
    }

    public HeadlessDriver Press(Vector2 position)
    {
        Host.PointerDown(position);
        return Frames(1);
    }

    public HeadlessDriver Release(Vector2 position)
    {
        Host.PointerUp(position);
        return Frames(1);
    }

    /// <summary>Moves a held pointer in a straight line over the given time, one step a frame.</summary>
    public HeadlessDriver MoveTo(Vector2 from, Vector2 to, double seconds)
    {
        var frames = Math.Max(1, FramesIn(seconds));
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Frames(1);
        }
        return this;
    }

    /// <summary>Presses at one place, drags to another over the given time and lets go.</summary>
    public HeadlessDriver Drag(Vector2 from, Vector2 to, double seconds) => Press(from).MoveTo(from, to, seconds).Release(to);

    /// <summary>The phone's back key.</summary>
    public HeadlessDriver Back()
    {
        Host.Key(Key.Escape);
        return Frames(2);
    }

    /// <summary>A position as fractions of the surface, (0, 0) bottom left and (1, 1) top right.</summary>
    public Vector2 At(float x, float y) => new(x * Host.SurfaceSize.Width, y * Host.SurfaceSize.Height);

    private int FramesIn(double seconds) => (int)Math.Ceiling(seconds * Math.Max(1, Engine.TargetFrameRate) - 1e-9);
}
