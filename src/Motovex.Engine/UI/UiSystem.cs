using Motovex.Engine.Graphics;
using Motovex.Engine.Input;

namespace Motovex.Engine.UI;

/// <summary>The canvases: pointer events at the start of a frame, layout after the late update, drawing last.</summary>
public sealed class UiSystem
{
    internal void HandleInput(InputState input)
    {
    }

    internal void Layout()
    {
    }

    internal void Draw(DrawList frame)
    {
    }
}
