/*
 * Translate takes one SDL event at a time and appends what it means to one of two lists the caller
 * passes: pointer, scroll, key and text events to input, and quit, focus, pause and resize events
 * to host. Positions depend on WindowSize and DrawableSize, which start at 1 by 1 and are later
 * updated by resize events, so they need real values before the first pointer event. The remaining
 * state tracks minimising and pairs presses with releases, for the mouse button and for fingers.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Motovex.Engine.Hosting;
using Motovex.Engine.Input;
using SDL;

namespace Motovex.Desktop.Hosting;

/// <summary>
/// Turns the window system's events into the engine's. The left mouse button is pointer 0 and real touches are
/// pointers 1 and up; positions are drawable pixels from the bottom left, whatever the display's density.
/// </summary>
internal sealed unsafe class SdlEventTranslator
{
    /// <summary>Some window managers deliver one synthetic click twice within this many nanoseconds.</summary>
    public const ulong RepeatedClickNanoseconds = 1_000_000;

    /// <summary>
    /// SDL finger id to pointer number, held from finger down until up or cancel.
    /// </summary>
    private readonly Dictionary<ulong, int> fingers = [];
    /// <summary>
    /// Event timestamp in nanoseconds; 0 means no release has been seen yet.
    /// </summary>
    private ulong lastLeftRelease;
    private bool leftDown;
    private bool minimised;

    /// <summary>Window size in points and drawing surface in pixels, as last known.</summary>
    public (int Width, int Height) WindowSize { get; set; } = (1, 1);

    public (int Width, int Height) DrawableSize { get; set; } = (1, 1);

    public bool TextInputActive { get; set; }

    /// <summary>The window is minimised: the game is paused and draws nothing.</summary>
    public bool Minimised => minimised;

    /// <summary>A point of the window (points from the top left) as drawable pixels from the bottom left.</summary>
    public Vector2 ToSurface(float x, float y)
    {
        // Max keeps a zero window size from dividing by zero. With an 800 by 600 window on a 1600
        // by 1200 surface both scales are 2, so point (100, 50) becomes (200, 1100).
        var scaleX = DrawableSize.Width / (float)Math.Max(1, WindowSize.Width);
        var scaleY = DrawableSize.Height / (float)Math.Max(1, WindowSize.Height);
        return new Vector2(x * scaleX, DrawableSize.Height - y * scaleY);
    }

    public void Translate(in SDL_Event e, List<InputEvent> input, List<HostEvent> host)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                host.Add(new QuitRequested());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                host.Add(new FocusChanged(true));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                host.Add(new FocusChanged(false));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true, host);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false, host);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                WindowSize = (e.window.data1, e.window.data2);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                DrawableSize = (e.window.data1, e.window.data2);
                host.Add(new SurfaceResized(e.window.data1, e.window.data2));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                TranslateButton(e.button, input);
                break;
            // Mouse motion that SDL synthesises from touches is skipped, since the finger events
            // already report it. Moves are sent whether or not the button is down.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL3.SDL_TOUCH_MOUSEID:
                input.Add(new PointerEvent(0, PointerAction.Move, ToSurface(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Add(new ScrollEvent(ToSurface(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                TranslateFinger(e.tfinger, input);
                break;
            // The guard covers both key down and key up, so the auto-repeat of a held key adds
            // nothing.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat:
                var key = SdlKeys.From(e.key.scancode);
                if (key != Key.Unknown)
                    input.Add(new KeyEvent(key, e.key.down));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when TextInputActive:
                var text = Marshal.PtrToStringUTF8((nint)e.text.text);
                if (!string.IsNullOrEmpty(text))
                    input.Add(new TextEvent(text));
                break;
        }
    }

    private void SetMinimised(bool value, List<HostEvent> host)
    {
        // A maximise can also arrive for a window that was not minimised; without this check it
        // would send a PauseChanged when nothing had changed.
        if (minimised == value)
            return;
        minimised = value;
        host.Add(new PauseChanged(value));
    }

    private void TranslateButton(in SDL_MouseButtonEvent button, List<InputEvent> input)
    {
        if (button.button != SDL3.SDL_BUTTON_LEFT || button.which == SDL3.SDL_TOUCH_MOUSEID)
            return;
        var position = ToSurface(button.x, button.y);
        if (button.down)
        {
            // A release at 5,000,000 ns and a press at 5,400,000 are 400,000 apart, under the
            // limit, so the press is dropped. leftDown then stays false, which also drops the
            // release that follows it.
            if (leftDown || (lastLeftRelease != 0 && button.timestamp - lastLeftRelease < RepeatedClickNanoseconds))
                return;
            leftDown = true;
            input.Add(new PointerEvent(0, PointerAction.Down, position));
            return;
        }
        if (!leftDown)
            return;
        leftDown = false;
        lastLeftRelease = button.timestamp;
        input.Add(new PointerEvent(0, PointerAction.Up, position));
    }

    private void TranslateFinger(in SDL_TouchFingerEvent finger, List<InputEvent> input)
    {
        // Finger positions are fractions of the window from the top left, so they scale by the
        // drawable size alone: y 0.25 on a 1200 pixel high surface gives 900.
        var position = new Vector2(finger.x * DrawableSize.Width, (1f - finger.y) * DrawableSize.Height);
        var id = (ulong)finger.fingerID;
        switch (finger.type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                var pointer = FreePointerId();
                fingers[id] = pointer;
                input.Add(new PointerEvent(pointer, PointerAction.Down, position));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when fingers.TryGetValue(id, out var moving):
                input.Add(new PointerEvent(moving, PointerAction.Move, position));
                break;
            // Remove in the guard both finds the pointer number and frees it for a later finger; a
            // finger with no recorded down is ignored.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED when fingers.Remove(id, out var lifted):
                var action = finger.type == SDL_EventType.SDL_EVENT_FINGER_UP ? PointerAction.Up : PointerAction.Cancel;
                input.Add(new PointerEvent(lifted, action, position));
                break;
        }
    }

    /// <summary>The lowest pointer number from 1 that no finger holds, so ids stay small as on a phone.</summary>
    private int FreePointerId()
    {
        // With pointers 1 and 2 held, lifting 1 makes the next finger 1 again, not 3. Zero is left
        // out because the mouse uses it.
        var candidate = 1;
        while (fingers.ContainsValue(candidate))
            candidate++;
        return candidate;
    }
}
