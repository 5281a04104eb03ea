/*
 * Feeds hand-built SDL events through one translator and compares the input and host events it
 * appends to two lists. The builders at the end make the events, and Send passes them on in order.
 * Order matters because the translator remembers earlier events, such as the last click, the
 * fingers that are down and whether it is paused. xUnit makes a new instance for each test, so
 * none of that state crosses from one test to the next.
 */
using System.Numerics;
using Motovex.Desktop.Hosting;
using Motovex.Engine.Hosting;
using Motovex.Engine.Input;
using SDL;

namespace Motovex.Desktop.Tests.Hosting;

/// <summary>What the window system reports becomes the touches, keys and window changes the game expects.</summary>
public sealed class EventTranslationTests
{
    /// <summary>
    /// SDL stamps its events in nanoseconds, so this many make a millisecond.
    /// </summary>
    private const ulong Millisecond = 1_000_000;

    /// <summary>
    /// The drawable is twice the window in both directions, so a position that was not scaled shows
    /// up as half the expected value.
    /// </summary>
    private readonly SdlEventTranslator translator = new() { WindowSize = (540, 960), DrawableSize = (1080, 1920) };
    private readonly List<InputEvent> input = [];
    private readonly List<HostEvent> host = [];

    /// <summary>
    /// Window positions count down from the top, and the game's count up from the bottom. The point
    /// (100, 700) doubles to (200, 1400), and 1920 - 1400 gives the expected height of 520.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1920f)]
    [InlineData(540f, 960f, 1080f, 0f)]
    [InlineData(100f, 700f, 200f, 520f)]
    public void Mouse_positions_are_drawable_pixels_from_the_bottom_left_on_a_dense_display(float x, float y, float pixelX, float pixelY)
    {
        Send(Button(down: true, x, y, 10 * Millisecond));

        Assert.Equal([new PointerEvent(0, PointerAction.Down, new Vector2(pixelX, pixelY))], input);
    }

    [Fact]
    public void A_click_the_window_system_repeats_within_a_millisecond_is_one_tap_but_a_quick_second_click_is_two()
    {
        // The second press comes 0.5 ms after the first release and is dropped together with its
        // own release. The third comes 28 ms after the last release and counts, so six events
        // leave two taps.
        Send(Button(true, 10, 10, 10 * Millisecond), Button(false, 10, 10, 11 * Millisecond),
            Button(true, 10, 10, 11 * Millisecond + 500_000), Button(false, 10, 10, 12 * Millisecond),
            Button(true, 10, 10, 40 * Millisecond), Button(false, 10, 10, 41 * Millisecond));

        Assert.Equal([PointerAction.Down, PointerAction.Up, PointerAction.Down, PointerAction.Up],
            input.Cast<PointerEvent>().Select(e => e.Action));
    }

    [Fact]
    public void Touches_are_pointers_from_one_that_reuse_the_lowest_free_number()
    {
        // Finger positions are fractions of the window from the top left: (0.5, 0.25) becomes 0.5
        // * 1080 = 540 across and 0.75 * 1920 = 1440 up. Finger 73 gets number 1 because finger 71
        // has given it back, while 72 still holds 2.
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 71, 0.5f, 0.25f), Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 72, 0f, 1f),
            Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 71, 0.5f, 0.25f), Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 73, 1f, 0f));

        Assert.Equal(
            [
                new PointerEvent(1, PointerAction.Down, new Vector2(540, 1440)),
                new PointerEvent(2, PointerAction.Down, new Vector2(0, 0)),
                new PointerEvent(1, PointerAction.Up, new Vector2(540, 1440)),
                new PointerEvent(1, PointerAction.Down, new Vector2(1080, 1920)),
            ],
            input);
    }

    [Fact]
    public void Closing_minimising_and_focus_become_the_phone_s_life_cycle()
    {
        // The window is minimised twice but the game is paused once, since only a change of state
        // is passed on.
        Send(Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST), Window(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED),
            Window(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED), Window(SDL_EventType.SDL_EVENT_WINDOW_RESTORED),
            Window(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, 720, 1280), Window(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED));

        Assert.Equal(
            [new FocusChanged(false), new PauseChanged(true), new PauseChanged(false), new SurfaceResized(720, 1280), new QuitRequested()],
            host);
        // The translator takes over the new size itself, so later positions are scaled to the
        // resized surface.
        Assert.Equal((720, 1280), translator.DrawableSize);
    }

    [Fact]
    public void Escape_is_the_back_key_and_held_keys_do_not_repeat()
    {
        // The repeated press is swallowed, and Caps Lock yields no event at all, so five SDL
        // events leave three.
        Send(Key(SDL_Scancode.SDL_SCANCODE_ESCAPE, down: true), Key(SDL_Scancode.SDL_SCANCODE_ESCAPE, down: true, repeat: true),
            Key(SDL_Scancode.SDL_SCANCODE_ESCAPE, down: false), Key(SDL_Scancode.SDL_SCANCODE_F1, down: true),
            Key(SDL_Scancode.SDL_SCANCODE_CAPSLOCK, down: true));

        Assert.Equal([new KeyEvent(Engine.Input.Key.Escape, true), new KeyEvent(Engine.Input.Key.Escape, false), new KeyEvent(Engine.Input.Key.F1, true)], input);
    }

    [Fact]
    public unsafe void Typed_text_reaches_the_game_only_while_text_input_is_on_and_the_wheel_scrolls_in_lines()
    {
        // SDL passes text as a pointer to UTF-8 ending in a zero byte. The bytes stay pinned for
        // as long as the translator may read through that pointer.
        fixed (byte* typed = "赛车 go\0"u8)
        {
            var text = new SDL_Event { text = new SDL_TextInputEvent { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = typed } };
            // The same event is sent before and after text input is switched on, and only the
            // second sending may come through.
            Send(text);
            translator.TextInputActive = true;
            Send(text);
        }
        // The wheel event carries its own mouse position, (270, 480), which is scaled and flipped
        // like a click's to (540, 960). The scroll amount stays in lines and is not scaled.
        Send(new SDL_Event
        {
            wheel = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, x = 0f, y = -2f, mouse_x = 270f, mouse_y = 480f },
        });

        Assert.Equal([new TextEvent("赛车 go"), new ScrollEvent(new Vector2(540, 960), new Vector2(0, -2))], input);
    }

    private void Send(params SDL_Event[] events)
    {
        foreach (var e in events)
            translator.Translate(e, input, host);
    }

    /// <summary>
    /// SDL_Event is a union whose members all begin with the event type, so setting the type inside
    /// one member is enough to mark the whole event.
    /// </summary>
    private static SDL_Event Button(bool down, float x, float y, ulong timestamp) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            button = (byte)SDL3.SDL_BUTTON_LEFT,
            down = down,
            x = x,
            y = y,
            timestamp = timestamp,
            which = (SDL_MouseID)1,
        },
    };

    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y) => new()
    {
        tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)finger, x = x, y = y },
    };

    private static SDL_Event Window(SDL_EventType type, int width = 0, int height = 0) => new()
    {
        window = new SDL_WindowEvent { type = type, data1 = width, data2 = height },
    };

    private static SDL_Event Key(SDL_Scancode code, bool down, bool repeat = false) => new()
    {
        key = new SDL_KeyboardEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
            scancode = code,
            down = down,
            repeat = repeat,
        },
    };
}
