using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Framework.Core;

/// <summary>Moves a panel between authored parents, as a screen's layout switches.</summary>
public sealed class RectTransformEvent : Component
{
    public required RectTransform m_Target;
    public required RectTransform[] m_Container;

    /// <summary>Places the target under the container at <paramref name="index"/>, at its local pose there.</summary>
    public void OnChange(int index)
    {
        if ((uint)index >= (uint)m_Container.Length)
        {
            Log.Warning($"{Name}: no container at {index}.");
            return;
        }
        m_Target.SetParent(m_Container[index], keepWorldPose: false);
    }
}
