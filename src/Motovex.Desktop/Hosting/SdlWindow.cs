/*
 * Starts SDL, creates the window with its OpenGL context and owns both until Dispose. Open runs in
 * a fixed order: hints, SDL_Init, context attributes, hidden window, context, version check, and
 * only then is the window shown. A step that fails after SDL_Init tears down what exists and ends
 * in a HostStartException whose message tells the player what to do. The size properties and
 * device facts query SDL or the driver on each call, so they need the window, and for the driver
 * the current context, to be alive.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;
using SDL;
using Silk.NET.OpenGL;

namespace Motovex.Desktop.Hosting;

/// <summary>The window and its OpenGL 3.3 core context, made current on the opening thread.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    public const string Title = "Motovex";

    /// <summary>Share of the display's usable height the window takes when no size is given.</summary>
    private const float ShareOfDisplayHeight = 0.85f;

    /// <summary>
    /// Integer parts of the 9:16 shape; the code multiplies before it divides, since 9 / 16 in
    /// integers would be 0.
    /// </summary>
    private const int PortraitWidthParts = 9;
    private const int PortraitHeightParts = 16;
    private const int SmallestSide = 180;

    /// <summary>
    /// Null once disposed, which keeps a second Dispose from destroying it again.
    /// </summary>
    private SDL_GLContextState* context;

    private SdlWindow(SDL_Window* handle, SDL_GLContextState* context, GL gl)
    {
        Handle = handle;
        this.context = context;
        Gl = gl;
    }

    public SDL_Window* Handle { get; private set; }

    public GL Gl { get; }

    /// <summary>
    /// Size in window coordinates, asked anew each time so it follows a resize; on a high-density
    /// display it can be smaller than DrawableSize.
    /// </summary>
    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL3.SDL_GetWindowSize(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>
    /// Size in real pixels, the unit that GL viewports and pixel reads work in.
    /// </summary>
    public (int Width, int Height) DrawableSize
    {
        get
        {
            int width, height;
            SDL3.SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public static SdlWindow Open(SdlHostOptions options)
    {
        // The runtime handles SIGTERM and SIGINT; the window system must not take them first.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_APP_NAME, Title);
        // Touches are pointers of their own and the mouse is pointer 0; neither pretends to be the other.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new HostStartException($"No display to open the window on ({SDL3.SDL_GetError()}). Run the game on a desktop, or under Xvfb.");
        // The default size asks for the display's bounds, so it can only be worked out after
        // SDL_Init.
        var (width, height) = options.Size ?? DefaultSize();
        // SDL reads these attributes when the window and context are created; set later they would
        // have no effect on them.
        RequestCoreContext();
        // The window stays hidden until the context has passed its check, so a failed start does
        // not flash an empty window.
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var handle = SDL3.SDL_CreateWindow(Title, width, height, flags);
        if (handle is null)
            throw Fail($"The window could not be opened ({SDL3.SDL_GetError()}).");
        var context = SDL3.SDL_GL_CreateContext(handle);
        if (context is null || !SDL3.SDL_GL_MakeCurrent(handle, context))
        {
            // Taken before the window is destroyed, because a later SDL call may overwrite the
            // error text.
            var reason = SDL3.SDL_GetError();
            SDL3.SDL_DestroyWindow(handle);
            throw Fail($"OpenGL 3.3 is not available ({reason}). Update the graphics driver, or install Mesa (Debian package libgl1-mesa-dri).");
        }
        // GL entry points are looked up through SDL once the context is current, as some platforms
        // resolve them per context.
        var gl = GL.GetApi(name => (nint)SDL3.SDL_GL_GetProcAddress(name));
        var window = new SdlWindow(handle, context, gl);
        window.CheckVersion();
        // The smallest window is 180 by 180 * 16 / 9 = 320.
        SDL3.SDL_SetWindowMinimumSize(handle, SmallestSide, SmallestSide * PortraitHeightParts / PortraitWidthParts);
        // The swap interval belongs to the current context, so this comes after making it current.
        // A refusal is only logged and the start goes on.
        if (options.VerticalSync && !SDL3.SDL_GL_SetSwapInterval(1))
            Log.Info("Vertical sync was refused; frames are paced by the clock.");
        SDL3.SDL_ShowWindow(handle);
        return window;
    }

    private static void RequestCoreContext()
    {
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    /// <summary>9:16 at about 85 % of the usable height of the main display.</summary>
    private static (int Width, int Height) DefaultSize()
    {
        SDL_Rect bounds;
        if (!SDL3.SDL_GetDisplayUsableBounds(SDL3.SDL_GetPrimaryDisplay(), &bounds) || bounds.h <= 0)
            return (540, 960);
        // A usable height of 1040 gives 884 high and 884 * 9 / 16 = 497 wide. A height of 300
        // would give 255, so the floor of 320 applies and the width is 180.
        var height = Math.Max(SmallestSide * PortraitHeightParts / PortraitWidthParts, (int)(bounds.h * ShareOfDisplayHeight));
        return (height * PortraitWidthParts / PortraitHeightParts, height);
    }

    /// <summary>
    /// Folds the version into one number: 3.3 gives 33 and 4.1 gives 41, which pass, while 3.2
    /// gives 32 and fails. On failure it disposes the window itself, because Open has not yet
    /// returned it to anyone who could.
    /// </summary>
    private void CheckVersion()
    {
        var major = Gl.GetInteger(GetPName.MajorVersion);
        var minor = Gl.GetInteger(GetPName.MinorVersion);
        if (major * 10 + minor >= 33)
            return;
        Dispose();
        throw new HostStartException($"OpenGL 3.3 is not available (the driver offers {major}.{minor}). Update the graphics driver, or install Mesa (Debian package libgl1-mesa-dri).");
    }

    public DeviceFacts ReadDeviceFacts(string installationId) => new()
    {
        GraphicsDevice = Gl.GetStringS(StringName.Renderer) ?? "unknown",
        MaxTextureSize = Gl.GetInteger(GetPName.MaxTextureSize),
        GraphicsMemoryMegabytes = GraphicsMemoryMegabytes(),
        SystemMemoryMegabytes = SDL3.SDL_GetSystemRAM(),
        DeviceIdentifier = installationId,
    };

    /// <summary>What the driver says the graphics memory is, where it says anything; 0 otherwise.</summary>
    private int GraphicsMemoryMegabytes()
    {
        const int TotalMemoryKilobytesNvidia = 0x9048;
        const int FreeTextureMemoryKilobytesAmd = 0x87FC;
        // Each query value is only valid when the driver has its extension, hence the checks
        // first. Both report kilobytes, so dividing by 1024 gives megabytes.
        if (SDL3.SDL_GL_ExtensionSupported("GL_NVX_gpu_memory_info"))
            return Gl.GetInteger((GetPName)TotalMemoryKilobytesNvidia) / 1024;
        if (!SDL3.SDL_GL_ExtensionSupported("GL_ATI_meminfo"))
            return 0;
        // This query writes four integers, so the buffer must hold four even though only the first
        // is used. It is free memory, not the total.
        Span<int> free = stackalloc int[4];
        Gl.GetInteger((GetPName)FreeTextureMemoryKilobytesAmd, free);
        return free[0] / 1024;
    }

    /// <summary>
    /// Returns the exception for the caller to throw. The message is already built when SDL_Quit
    /// runs, so its SDL_GetError text survives.
    /// </summary>
    private static HostStartException Fail(string message)
    {
        SDL3.SDL_Quit();
        return new HostStartException(message);
    }

    /// <summary>
    /// The context goes before the window it was made for, and SDL itself last.
    /// </summary>
    public void Dispose()
    {
        if (context is not null)
        {
            SDL3.SDL_GL_DestroyContext(context);
            context = null;
        }
        if (Handle is not null)
        {
            SDL3.SDL_DestroyWindow(Handle);
            Handle = null;
        }
        SDL3.SDL_Quit();
    }
}
