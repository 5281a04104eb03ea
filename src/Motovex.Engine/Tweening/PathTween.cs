using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Tweening;

/// <summary>
/// Moves a position along a path from where it is when the tween starts through the given points. With a look-ahead it
/// also turns to face the point a little further along the path.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] waypoints;
    private readonly PathKind kind;
    private Action<Quaternion>? orient;

    internal PathTween(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration, PathKind kind)
    {
        if (waypoints.Length == 0)
            throw new ArgumentException("A path tween needs at least one point.", nameof(waypoints));
        this.getter = getter;
        this.setter = setter;
        this.waypoints = waypoints.ToArray();
        this.kind = kind;
        Duration = duration;
    }

    /// <summary>The path being walked, known once the tween has started.</summary>
    public CatmullRomPath? Route { get; private set; }

    /// <summary>Share of the path (0 to 1) ahead of the position that the orientation looks at; 0 turns nothing.</summary>
    public float LookAhead { get; private set; }

    public Vector3 Up { get; private set; } = Vectors.Up;

    /// <summary>Faces along the path, looking <paramref name="share"/> of its length ahead.</summary>
    public PathTween WithLookAhead(float share, Vector3? up = null)
    {
        LookAhead = Math.Clamp(share, 0f, 1f);
        Up = up ?? Vectors.Up;
        return this;
    }

    internal PathTween WithOrientation(Action<Quaternion> orientation)
    {
        orient = orientation;
        return this;
    }

    private protected override void OnStarting()
    {
        Span<Vector3> all = waypoints.Length < 64 ? stackalloc Vector3[waypoints.Length + 1] : new Vector3[waypoints.Length + 1];
        all[0] = getter();
        waypoints.CopyTo(all[1..]);
        Route = new CatmullRomPath(all, kind);
    }

    private protected override void ApplyPass(float fraction, int loop)
    {
        var share = Eased(fraction);
        var here = Route!.Evaluate(share);
        setter(here);
        if (LookAhead <= 0f || orient is null)
            return;
        var ahead = share + LookAhead;
        // Near the end, look back from behind instead, so that the heading stays that of the path.
        var direction = ahead <= 1f ? Route.Evaluate(ahead) - here : here - Route.Evaluate(share - LookAhead);
        if (direction.LengthSquared() > 1e-12f)
            orient(Rotations.LookRotation(direction, Up));
    }
}
