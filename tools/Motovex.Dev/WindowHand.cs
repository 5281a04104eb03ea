using System.Numerics;
using Motovex.Desktop.Launch;
using Motovex.Engine.Input;
using Motovex.Race.Session.Headless;

namespace Motovex.Dev;

/// <summary>The real window's pointer for a pilot's finger: a move is one event, and the caller runs the frames.</summary>
internal sealed class WindowHand(DesktopGame game) : IPointerHand
{
    public (int Width, int Height) SurfaceSize => game.Host.SurfaceSize;

    public void Press(Vector2 at) => RacePictures.Pointer(game, PointerAction.Down, at);

    public void Release(Vector2 at) => RacePictures.Pointer(game, PointerAction.Up, at);

    public void MoveTo(Vector2 from, Vector2 to, double seconds)
    {
        if (to != from)
            RacePictures.Pointer(game, PointerAction.Move, to);
    }
}
