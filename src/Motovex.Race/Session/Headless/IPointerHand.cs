using System.Numerics;

namespace Motovex.Race.Session.Headless;

/// <summary>What presses a pilot's finger on the screen: the headless driver, or the real window's event queue.</summary>
public interface IPointerHand
{
    (int Width, int Height) SurfaceSize { get; }

    void Press(Vector2 at);

    void Release(Vector2 at);

    /// <summary>Moves the held finger; a hand that runs the frames itself spreads the move over the given time.</summary>
    void MoveTo(Vector2 from, Vector2 to, double seconds);
}
