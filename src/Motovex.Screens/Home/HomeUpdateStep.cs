namespace Motovex.Screens.Home;

/// <summary>One step of the home update: its widgets refresh together.</summary>
public sealed class HomeUpdateStep
{
    public HomeSubUI[] UIInStep = [];
}
