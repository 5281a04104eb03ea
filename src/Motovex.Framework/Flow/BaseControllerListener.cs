using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

/// <summary>Base of the component by which opened content answers its controller.</summary>
public abstract class BaseControllerListener : Component
{
    /// <summary>
    /// Whether <paramref name="bound"/> is another listener that is still live. A newly opened copy's instance carries
    /// the original asset until the flow hands it its clone, and must not take the asset from the instance open before.
    /// </summary>
    protected bool IsHeldByAnother(object? bound) => bound is Component { IsActiveAndEnabled: true } other && other != this;
}
