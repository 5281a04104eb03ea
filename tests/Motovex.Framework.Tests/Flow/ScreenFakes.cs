/*
 * Supplies in-memory doubles for a screen's canvas, safe-area view and animation, which keep what
 * the code under test writes so that a test can read it back.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class FakeCanvas : IScreenCanvas
{
    /// <summary>
    /// Starts at -1, so a test can tell an order of 0 that was written from one left untouched.
    /// </summary>
    public int SortingOrder { get; set; } = -1;

    public Component? Camera { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public float MatchWidthOrHeight { get; set; } = -1;

    public float Height { get; set; } = 1920;
}

public sealed class FakeSafeView : ISafeView
{
    public Vector2 OffsetMin { get; set; } = new(-1, -1);

    public SafeAreaIgnore? Fitted { get; private set; }

    public void ApplySafeArea(SafeAreaIgnore ignore) => Fitted = ignore;
}

/// <summary>An animation that completes when the test says so and remembers the offset it was shown with.</summary>
public sealed class FakeAnimation : BasicCanvasAnimation
{
    public float? ShownWithOffset { get; private set; }

    /// <summary>
    /// Show and Hide store the callback here without running it; the later call replaces the
    /// earlier callback, and running it does not clear it.
    /// </summary>
    public Action? Pending { get; private set; }

    public bool Killed { get; private set; }

    public override void Show(Action onComplete, float offset)
    {
        ShownWithOffset = offset;
        Pending = onComplete;
    }

    public override void Hide(Action onComplete) => Pending = onComplete;

    protected override void KillTweens() => Killed = true;
}
