using Motovex.Engine.Input;

namespace Motovex.Engine.UI;

public sealed class EventSystem
{
    private readonly UiSystem ui;

    internal EventSystem(UiSystem ui) => this.ui = ui;

    public bool Enabled { get; set; } = true;

    internal void Process(InputState input)
    {
    }
}
