namespace Motovex.Toolkit.Animation;

/// <summary>The direction a screen's content travels as it slides.</summary>
public enum MoveType
{
    NONE = 0,
    LEFT_TO_RIGHT = 1,
    RIGHT_TO_LEFT = 2,
    BOTTOM_TO_TOP = 3,
    TOP_TO_BOTTOM = 4,
}
