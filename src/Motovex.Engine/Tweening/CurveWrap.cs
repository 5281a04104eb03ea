namespace Motovex.Engine.Tweening;

/// <summary>What an <see cref="AnimationCurve"/> gives before its first key and after its last.</summary>
public enum CurveWrap
{
    /// <summary>The value of the nearest end key.</summary>
    Clamp,

    /// <summary>The keyed stretch repeats.</summary>
    Loop,

    /// <summary>The keyed stretch repeats, every other pass backwards.</summary>
    PingPong,
}
