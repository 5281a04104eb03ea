namespace Motovex.Framework.Core;

/// <summary>Sides of the device's safe area that a panel ignores, reaching to the screen's edge there instead.</summary>
public enum SafeAreaIgnore
{
    NONE = 0,
    HEIGHT = 1,
    WIDTH = 2,
    TOP = 3,
    BOTTOM = 4,
    LEFT = 5,
    RIGHT = 6,
    ALL = 7,
}
