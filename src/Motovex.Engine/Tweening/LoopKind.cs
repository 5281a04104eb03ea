namespace Motovex.Engine.Tweening;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopKind
{
    /// <summary>Each pass starts again from the start.</summary>
    Restart,

    /// <summary>Every other pass runs backwards, so the tween swings to and fro.</summary>
    Yoyo,

    /// <summary>Each pass starts where the last one ended and moves on by the same change.</summary>
    Incremental,
}
