/*
 * Moves the content under the view and reports where it stands. Each LateUpdate either lets the
 * content coast or spring back, or, during a drag with inertia, measures the speed it will coast
 * with on release. Bounds gives content and view in one space, and Offset derives from them how
 * far the content has strayed; the normalized position rests on the same bounds. Velocity, in
 * units per second, and previousPosition carry the motion from frame to frame.
 */
using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>0 to 1 along each axis: (0, 0) shows the bottom left of the content, (0, 1) its top left.</summary>
    public Vector2 NormalizedPosition
    {
        // Without content both rectangles are the view, which gives (0, 0). The result is not
        // limited, so content pulled past an edge reads below 0 or above 1.
        get
        {
            var (content, view) = Bounds();
            return new Vector2(Fraction(content.XMin, content.Width, view.XMin, view.Width),
                Fraction(content.YMin, content.Height, view.YMin, view.Height));
        }
        set
        {
            if (Content is null)
                return;
            var (content, view) = Bounds();
            // An axis on which the content fits has no range to scroll and stays put. For content
            // 300 high in a view of 100, a value of 0.5 puts the content's bottom 100 below the
            // view's.
            var delta = Vector2.Zero;
            if (content.Width > view.Width)
                delta.X = view.XMin - value.X * (content.Width - view.Width) - content.XMin;
            if (content.Height > view.Height)
                delta.Y = view.YMin - value.Y * (content.Height - view.Height) - content.YMin;
            SetContentPosition(Content.AnchoredPosition + delta);
        }
    }

    /// <summary>
    /// Content that fits leaves no range to divide by, so the answer is one end or the other.
    /// </summary>
    private static float Fraction(float contentMin, float contentSize, float viewMin, float viewSize) =>
        contentSize <= viewSize ? (viewMin > contentMin ? 1f : 0f) : (viewMin - contentMin) / (contentSize - viewSize);

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var deltaTime = Engine.Time.UnscaledDeltaTime;
        // A frame without elapsed time is skipped, as the drag speed below divides by it.
        if (deltaTime <= 0f)
            return;
        var offset = Offset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                {
                    // Heads for p + o, the place where the content covers the view again, and
                    // carries the speed on through v.
                    p = MathEx.SmoothDamp(p, p + o, ref v, Elasticity, deltaTime);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                }
                else if (Inertia)
                {
                    // DecelerationRate is the share of speed left after one second, whatever the
                    // frame rate: 0.25 leaves half after half a second. Speeds under 1 are cut to
                    // 0, as decay alone would drag on.
                    v *= MathF.Pow(DecelerationRate, deltaTime);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * deltaTime;
                }
                else
                {
                    v = 0f;
                }
                velocity = axis == 0 ? velocity with { X = v } : velocity with { Y = v };
                position = axis == 0 ? position with { X = p } : position with { Y = p };
            }
            Velocity = velocity;
            // The content has not moved yet, so the planned move is passed as the delta and
            // corrected before it is applied.
            if (MovementType == ScrollMovement.Clamped)
                position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia)
        {
            // Blends towards the speed since the last frame to even out jerky input: a frame of
            // 0.02 seconds goes a fifth of the way, and from 0.1 seconds on the new speed replaces
            // the old.
            var moved = (Content.AnchoredPosition - previousPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(1f, deltaTime * 10f));
        }
        previousPosition = Content.AnchoredPosition;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must come back to cover the view again.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || Content is null)
            return Vector2.Zero;
        var (content, view) = Bounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Bounds makes the content at least as large as the view, so a gap can open on one
            // side only. A view of 0 to 100 with content from 20 to 220 gives -20.
            if (min.X > view.XMin)
                offset.X = view.XMin - min.X;
            else if (max.X < view.XMax)
                offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax)
                offset.Y = view.YMax - max.Y;
            else if (min.Y > view.YMin)
                offset.Y = view.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// The content's bounds and the view's, in the view's space. Content smaller than the view is taken as view-sized
    /// around its pivot, so a short list rests where its pivot puts it.
    /// </summary>
    private (UiRect Content, UiRect View) Bounds()
    {
        var viewRect = ViewRect;
        var view = viewRect.Rect;
        if (Content is null)
            return (view, view);
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Taking the extremes of all four corners also covers content that is rotated or scaled
        // against the view.
        foreach (var corner in corners)
        {
            var local = viewRect.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        var size = max - min;
        var pivot = Content.Pivot;
        if (size.X < view.Width)
        {
            min.X -= (view.Width - size.X) * pivot.X;
            max.X += (view.Width - size.X) * (1f - pivot.X);
        }
        // The missing height is shared out by the pivot: content 40 high in a view of 100 with
        // pivot 1 gets all 60 below it, so its top rests at the view's top.
        if (size.Y < view.Height)
        {
            min.Y -= (view.Height - size.Y) * pivot.Y;
            max.Y += (view.Height - size.Y) * (1f - pivot.Y);
        }
        return (UiRect.FromMinMax(min, max), view);
    }
}
