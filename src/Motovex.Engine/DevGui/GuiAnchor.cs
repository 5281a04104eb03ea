namespace Motovex.Engine.DevGui;

/// <summary>Where a style places its text and icon inside a control.</summary>
public enum GuiAnchor
{
    UpperLeft,
    UpperCenter,
    MiddleLeft,
    MiddleCenter,
    LowerCenter,
}
