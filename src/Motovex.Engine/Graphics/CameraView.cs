using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// One camera's view while the frame is described: renderers ask it what it sees and hand it their items, which it
/// sorts into the camera's pass: by queue, opaque items front to back, blended ones back to front.
/// </summary>
public sealed class CameraView
{
    private readonly List<Entry> entries = [];
    private Frustum frustum;

    public Camera Camera { get; private set; } = null!;

    public Vector3 Position { get; private set; }

    /// <summary>The camera's axes in world space, for items that face it.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public Matrix4x4 View { get; private set; }

    public int Culled { get; private set; }

    internal void Begin(Camera camera, Matrix4x4 view, Matrix4x4 viewProjection)
    {
        Camera = camera;
        View = view;
        frustum = new Frustum(viewProjection);
        var rotation = camera.Transform.Rotation;
        Position = camera.Transform.Position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        entries.Clear();
        Culled = 0;
    }

    /// <summary>Whether a world box is at least partly in view; counts the boxes that are not.</summary>
    public bool Sees(Bounds worldBounds)
    {
        if (frustum.Intersects(worldBounds))
            return true;
        Culled++;
        return false;
    }

    /// <summary>Queues an item; <paramref name="center"/> is the world point its distance is sorted by.</summary>
    public void Add(DrawItem item, Vector3 center)
    {
        var depth = Vector3.Dot(center - Position, Forward);
        var blended = item.Material.Blend != BlendMode.Opaque;
        entries.Add(new Entry(item, item.Material.Queue, blended ? -depth : depth, entries.Count));
    }

    internal void Finish(List<DrawItem> into)
    {
        entries.Sort(Order);
        foreach (var entry in entries)
            into.Add(entry.Item);
        entries.Clear();
    }

    private readonly record struct Entry(DrawItem Item, int Queue, float Key, int Sequence);

    // A delegate made once: sorting with a comparer object would wrap it in a new delegate on every call.
    private static readonly Comparison<Entry> Order = static (a, b) =>
    {
        if (a.Queue != b.Queue)
            return a.Queue.CompareTo(b.Queue);
        var byKey = a.Key.CompareTo(b.Key);
        return byKey != 0 ? byKey : a.Sequence.CompareTo(b.Sequence);
    };
}
