using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

/// <summary>What a screen's listener sets on its canvas and reads of it; the canvas UI provides it.</summary>
public interface IScreenCanvas
{
    int SortingOrder { get; set; }

    /// <summary>The camera the canvas is drawn with: the flow's UI camera.</summary>
    Component? Camera { get; set; }

    /// <summary>The resolution the screen was designed at, in canvas units.</summary>
    Vector2 ReferenceResolution { get; }

    /// <summary>0 scales the canvas to the screen's width, 1 to its height.</summary>
    float MatchWidthOrHeight { get; set; }

    /// <summary>Height of the canvas's rectangle, in canvas units.</summary>
    float Height { get; }
}
