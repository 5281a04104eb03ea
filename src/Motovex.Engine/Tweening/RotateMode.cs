namespace Motovex.Engine.Tweening;

/// <summary>How a rotation tween given in Euler degrees travels.</summary>
public enum RotateMode
{
    /// <summary>The shorter way to the end rotation.</summary>
    Shortest,

    /// <summary>Through every degree between the start and end angles, so that 360 is a whole turn.</summary>
    Beyond360,
}
