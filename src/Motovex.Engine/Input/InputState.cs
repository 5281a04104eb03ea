using System.Numerics;

namespace Motovex.Engine.Input;

/// <summary>
/// What the player is doing this frame, built from the host's events. A press and its release that arrive within one
/// frame are shown as a press this frame and a release the next, and an edge stays visible to physics steps until one
/// has run, so that neither a quick tap nor a frame without a step loses it.
/// </summary>
public sealed class InputState
{
    /// <summary>A second press of the same button this soon after a release is the window system repeating one tap.</summary>
    public const double RepeatedTapSeconds = 0.002;

    private readonly Queue<InputEvent> deferred = new();
    private readonly Queue<InputEvent> pending = new();
    private readonly List<int> endedTracks = [];
    private readonly Dictionary<int, PointerTrack> tracks = [];
    private readonly List<Pointer> pointers = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressedThisFrame = [];
    private readonly HashSet<Key> releasedThisFrame = [];
    private readonly System.Text.StringBuilder text = new();
    private readonly Dictionary<int, double> lastRelease = [];
    private bool stepPressPending;
    private bool stepReleasePending;

    /// <summary>The fingers down this frame, and those that came up this frame.</summary>
    public IReadOnlyList<Pointer> Pointers => pointers;

    /// <summary>Where the primary pointer is or last was.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld => tracks.ContainsKey(PrimaryId) && tracks[PrimaryId].Down;

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Scroll input this frame, in lines.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    public bool BackPressed => pressedThisFrame.Contains(Key.Escape);

    /// <summary>Switched off by the interface while it must not take input, as during a screen change.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Asks the interface whether a position is over something that takes pointer input.</summary>
    public Func<Vector2, bool>? IsOverInterface { get; set; }

    private const int PrimaryId = 0;

    public bool KeyHeld(Key key) => held.Contains(key);

    public bool KeyPressed(Key key) => pressedThisFrame.Contains(key);

    public bool ControlHeld => held.Contains(Key.LeftControl) || held.Contains(Key.RightControl);

    /// <summary>Whether the pointer went down since the last physics step that asked; clears on asking in a step.</summary>
    public bool PointerPressedForStep => stepPressPending;

    public bool PointerReleasedForStep => stepReleasePending;

    public bool IsPointerOverInterface(Vector2 position) => IsOverInterface?.Invoke(position) ?? false;

    /// <summary>Builds this frame's state from the events since the last frame.</summary>
    internal void BeginFrame(IReadOnlyList<InputEvent> events, double now)
    {
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = Vector2.Zero;
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        text.Clear();
        pointers.Clear();
        foreach (var track in tracks.Values)
            track.Moved = false;
        endedTracks.Clear();
        foreach (var (id, track) in tracks)
        {
            if (track.Ended)
                endedTracks.Add(id);
        }
        foreach (var id in endedTracks)
            tracks.Remove(id);

        pending.Clear();
        while (deferred.Count > 0)
            pending.Enqueue(deferred.Dequeue());
        foreach (var e in events)
            pending.Enqueue(e);
        while (pending.Count > 0)
        {
            var e = pending.Dequeue();
            if (!Apply(e, now))
            {
                deferred.Enqueue(e);
                while (pending.Count > 0)
                    deferred.Enqueue(pending.Dequeue());
            }
        }
        TypedText = text.ToString();
        foreach (var (id, track) in tracks)
            pointers.Add(track.ToPointer(id));
    }

    /// <summary>Applies one event; false when it must wait for the next frame.</summary>
    private bool Apply(InputEvent e, double now)
    {
        switch (e)
        {
            case PointerEvent pointer:
                return ApplyPointer(pointer, now);
            case KeyEvent { Down: true } key:
                if (held.Add(key.Key))
                    pressedThisFrame.Add(key.Key);
                return true;
            case KeyEvent key:
                if (pressedThisFrame.Contains(key.Key) && held.Contains(key.Key))
                    return false;
                if (held.Remove(key.Key))
                    releasedThisFrame.Add(key.Key);
                return true;
            case TextEvent typed:
                text.Append(typed.Text);
                return true;
            case ScrollEvent scroll:
                ScrollDelta += scroll.Delta;
                return true;
            default:
                return true;
        }
    }

    private bool ApplyPointer(PointerEvent e, double frameTime)
    {
        var now = double.IsFinite(e.Timestamp) ? e.Timestamp : frameTime;
        tracks.TryGetValue(e.PointerId, out var track);
        switch (e.Action)
        {
            case PointerAction.Down:
                if (track is { Down: true })
                    return true;
                if (track is { Ended: true })
                    return false;
                if (lastRelease.TryGetValue(e.PointerId, out var released) && now - released < RepeatedTapSeconds)
                    return true;
                tracks[e.PointerId] = new PointerTrack(e.Position);
                if (e.PointerId == PrimaryId)
                {
                    PointerPressed = true;
                    PointerPosition = e.Position;
                    stepPressPending = true;
                }
                return true;
            case PointerAction.Move:
                if (track is null)
                {
                    if (e.PointerId == PrimaryId)
                        PointerPosition = e.Position;
                    return true;
                }
                if (track.Ended)
                    return false;
                track.MoveTo(e.Position);
                if (e.PointerId == PrimaryId)
                    PointerPosition = e.Position;
                return true;
            default:
                if (track is null || track.Ended)
                    return true;
                if (track.BeganThisFrame)
                    return false;
                track.End(e.Position, e.Action == PointerAction.Cancel);
                lastRelease[e.PointerId] = now;
                if (e.PointerId == PrimaryId)
                {
                    PointerReleased = true;
                    PointerPosition = e.Position;
                    stepReleasePending = true;
                }
                return true;
        }
    }

    /// <summary>Called after each physics step: the edges it could see are spent.</summary>
    internal void EndPhysicsStep()
    {
        stepPressPending = false;
        stepReleasePending = false;
    }

    internal void EndFrame()
    {
        foreach (var track in tracks.Values)
            track.BeganThisFrame = false;
    }

    private sealed class PointerTrack(Vector2 position)
    {
        public Vector2 Start { get; } = position;

        public Vector2 Position { get; private set; } = position;

        public Vector2 Delta { get; private set; }

        public bool Down { get; private set; } = true;

        public bool Ended { get; private set; }

        public bool Canceled { get; private set; }

        public bool BeganThisFrame { get; set; } = true;

        public bool Moved { get; set; }

        public void MoveTo(Vector2 position)
        {
            Delta += position - Position;
            Position = position;
            Moved = true;
        }

        public void End(Vector2 position, bool canceled)
        {
            MoveTo(position);
            Down = false;
            Ended = true;
            Canceled = canceled;
        }

        public Pointer ToPointer(int id)
        {
            var phase = BeganThisFrame ? PointerPhase.Began
                : Ended ? (Canceled ? PointerPhase.Canceled : PointerPhase.Ended)
                : Moved ? PointerPhase.Moved : PointerPhase.Stationary;
            var pointer = new Pointer(id, phase, Position, Delta, Start);
            Delta = Vector2.Zero;
            return pointer;
        }
    }
}
