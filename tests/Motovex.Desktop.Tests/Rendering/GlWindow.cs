/*
 * Opens an invisible SDL window, makes a GL 3.3 core context current on it and gives a render
 * backend the loaded GL functions, so tests can draw on real GL. The constructor works in a fixed
 * order, since each step needs the one before, and throws with SDL's error text when the video
 * system, window or context fails. Dispose goes back the same way.
 */
using Motovex.Desktop.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Motovex.Desktop.Tests.Rendering;

/// <summary>A hidden SDL window with a GL 3.3 core context and a backend drawing into it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    public GlWindow(int width = 270, int height = 480)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"SDL video did not start: {SDL_GetError()}");
        // SDL reads these attributes when the window and context are created, so they must be set
        // before both calls.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        window = SDL_CreateWindow("Motovex rendering", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null)
            throw new InvalidOperationException($"No window: {SDL_GetError()}");
        context = SDL_GL_CreateContext(window);
        if (context == null)
            throw new InvalidOperationException($"No GL 3.3 core context: {SDL_GetError()}");
        SDL_GL_MakeCurrent(window, context);
        // Entry points are looked up once the context is current, because on some platforms the
        // addresses belong to a context.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Backend = new GlRenderBackend(Gl, DrawableSize);
    }

    public GL Gl { get; }

    public GlRenderBackend Backend { get; }

    public (int Width, int Height) DrawableSize()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        return (w, h);
    }

    public void Dispose()
    {
        // The backend goes first, while the context that holds its GL objects still exists.
        Backend.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
