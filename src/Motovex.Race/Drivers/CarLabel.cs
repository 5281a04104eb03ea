using Motovex.Engine.Scenes;

namespace Motovex.Race.Drivers;

/// <summary>A short text that rides on a car, such as its shield count or the nitro's remaining time.</summary>
public sealed class CarLabel : Component
{
    public string text = "";
}
