using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>The layout rectangle of a canvas object.</summary>
public class RectTransform : Transform
{
}
