using System.Diagnostics;
using Motovex.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Motovex.Engine.Graphics.Texture;

namespace Motovex.Desktop.Rendering;

/// <summary>
/// Executes the engine's draw lists with OpenGL 3.3 core on the current context. Meshes and textures are uploaded on
/// first sight and again when their version grows; render textures become framebuffers (multisampled and resolved
/// when asked); a pass with a blur is drawn off screen, smeared at reduced size and laid over itself, and a pass
/// without one goes straight to its target. Blending is premultiplied throughout.
/// </summary>
public sealed class GlRenderBackend : IRenderBackend, IDisposable
{
    private const int SweepEveryFrames = 300;

    private readonly GL gl;
    private readonly Func<(int Width, int Height)> drawableSize;
    private readonly GlResources resources;
    private readonly Dictionary<string, GlProgramPair> programs = [];
    private readonly GlBlur blur;
    private readonly GlDrawState state;
    private readonly GlSkyCube sky;
    private readonly HashSet<string> reportedShaders = [];
    private int passSerial;
    private int frames;
    private (int Width, int Height) window;

    public GlRenderBackend(GL gl, Func<(int Width, int Height)> drawableSize)
    {
        this.gl = gl;
        this.drawableSize = drawableSize;
        RequireCoreProfile();
        resources = new GlResources(gl);
        programs[ShaderNames.Lit] = new GlProgramPair(gl, ShaderNames.Lit, ShaderSources.MeshVertex, ShaderSources.LitFragment);
        programs[ShaderNames.Paint] = new GlProgramPair(gl, ShaderNames.Paint, ShaderSources.MeshVertex, ShaderSources.PaintFragment);
        programs[ShaderNames.Unlit] = new GlProgramPair(gl, ShaderNames.Unlit, ShaderSources.MeshVertex, ShaderSources.UnlitFragment);
        programs[ShaderNames.Sky] = new GlProgramPair(gl, ShaderNames.Sky, SkyShader.SkyVertex, SkyShader.SkyFragment, SkyShader.StarsDefine);
        programs[ShaderNames.Ui] = new GlProgramPair(gl, ShaderNames.Ui, ShaderSources.UiVertex, ShaderSources.UiFragment);
        programs[ShaderNames.Particle] = new GlProgramPair(gl, ShaderNames.Particle, ShaderSources.ParticleVertex, ShaderSources.ParticleFragment);
        blur = new GlBlur(gl, resources);
        sky = new GlSkyCube(gl);
        state = new GlDrawState(gl, resources, sky);
        Renderer = gl.GetStringS(StringName.Renderer) ?? "unknown";
        CheckErrors("start-up");
    }

    /// <summary>The GL renderer's name, such as a GPU model or "llvmpipe".</summary>
    public string Renderer { get; }

    /// <summary>Whether drawing happens in software, where multisampling and blur cost dearly.</summary>
    public bool IsSoftware => Renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);

    /// <summary>Times the sky's cube has been painted; once for a steady sky.</summary>
    internal int SkyPaintings => sky.Paintings;

    /// <summary>Mesh uploads so far, static and streamed; a steady scene adds only its dynamic meshes each frame.</summary>
    public int MeshUploads => resources.MeshUploads;

    /// <summary>Seconds the last frame's GL calls took on the calling thread, for the benchmark's share of logic.</summary>
    public double LastRenderSeconds { get; private set; }

    /// <summary>Draw calls and triangles of the last frame, blur passes not counted.</summary>
    public (int DrawCalls, long Triangles) LastFrameCounts => (drawCalls, triangles);

    private int drawCalls;
    private long triangles;

    public void Render(DrawList frame)
    {
        var started = Stopwatch.GetTimestamp();
        (drawCalls, triangles) = (0, 0);
        window = drawableSize();
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        foreach (var pass in frame.Passes)
            Execute(pass, frame.GlobalTextures);
        foreach (var pass in frame.Passes)
        {
            if (pass.Target is { ReadBack: true } target)
                ReadBack(target);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (++frames % SweepEveryFrames == 0)
            resources.Sweep();
        CheckErrors("the frame");
        LastRenderSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    /// <summary>The window's back buffer, top row first; call it after <see cref="Render"/> and before the swap.</summary>
    public Texture? CaptureWindow()
    {
        var (width, height) = drawableSize();
        if (width <= 0 || height <= 0)
            return null;
        var image = new Texture(width, height) { Name = "Window" };
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        ReadPixels(width, height, image.Pixels);
        FlipRows(image.Pixels, width, height);
        return image;
    }

    /// <summary>Meshes and textures holding GL objects.</summary>
    internal int TrackedResources => resources.Tracked;

    /// <summary>Deletes the GL objects of what has been collected, as the frame loop does every few seconds.</summary>
    internal void SweepNow() => resources.Sweep();

    /// <summary>Deletes a mesh's GL objects now; it is uploaded afresh if drawn again.</summary>
    public void Release(Mesh mesh) => resources.Release(mesh);

    public void Release(Texture texture) => resources.Release(texture);

    private void Execute(RenderPass pass, IReadOnlyDictionary<string, Texture> globals)
    {
        passSerial++;
        var (framebuffer, width, height, flip) = pass.Target is { } target
            ? (resources.TargetOf(target).DrawFramebuffer, target.Width, target.Height, true)
            : (0u, window.Width, window.Height, false);
        var viewport = pass.Viewport.Width <= 0 || pass.Viewport.Height <= 0 ? new PixelRect(0, 0, width, height) : pass.Viewport;
        if (pass.Effect is { } effect)
        {
            blur.EnsureScene(viewport.Width, viewport.Height);
            var local = new PixelRect(0, 0, viewport.Width, viewport.Height);
            // An overlay camera that keeps what is under it is blurred on a clear picture and laid over with blending.
            var overlay = pass.ClearColor is not { A: >= 1f };
            DrawItems(pass, blur.Scene.Framebuffer, local, viewport.Height, flip: false, origin: viewport, pass.ClearColor ?? Color.Clear);
            blur.Apply(effect, framebuffer, ToGl(viewport, height, flip), overlay, globals);
        }
        else
            DrawItems(pass, framebuffer, viewport, height, flip, origin: new PixelRect(0, 0, width, height), pass.ClearColor);
        if (pass.Target is { } drawn)
            resources.TargetOf(drawn).Resolve();
    }

    private void DrawItems(RenderPass pass, uint framebuffer, PixelRect viewport, int height, bool flip, PixelRect origin, Color? clearColor)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        var area = ToGl(viewport, height, flip);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        var clear = ClearBufferMask.None;
        if (clearColor is { } color)
        {
            gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
            clear |= ClearBufferMask.ColorBufferBit;
        }
        if (pass.ClearDepth)
        {
            gl.DepthMask(true);
            clear |= ClearBufferMask.DepthBufferBit;
        }
        if (clear != ClearBufferMask.None)
            gl.Clear(clear);
        gl.FrontFace(flip ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        state.Forget();
        var context = new PassContext(pass, framebuffer, viewport, height, flip, origin);
        foreach (var item in pass.Items)
            Draw(item, context);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void Draw(in DrawItem item, in PassContext context)
    {
        var material = item.Material;
        if (!programs.TryGetValue(material.Shader, out var pair))
        {
            if (reportedShaders.Add(material.Shader))
                Engine.Diagnostics.Log.Error($"No shader '{material.Shader}' (material '{material.Name}'); its items are skipped.");
            return;
        }
        var (start, count) = item.IndexCount < 0 ? (item.IndexStart, item.Mesh.DrawnIndexCount - item.IndexStart) : (item.IndexStart, item.IndexCount);
        if (count <= 0)
            return;
        var mesh = resources.MeshOf(item.Mesh);
        var texture = GlDrawState.TextureOf(item);
        var isSky = material.Shader == ShaderNames.Sky;
        if (isSky && sky.Update(material, context.Pass.Lighting))
            ReturnTo(context);
        var program = pair.For(isSky ? GlSkyCube.HasStars(material) : texture is not null);
        gl.UseProgram(program.Handle);
        if (program.PassSerial != passSerial)
            state.SetPassUniforms(program, context, passSerial);
        state.SetMaterialUniforms(program, item, texture);
        state.SetState(material, item.Scissor, context);
        gl.BindVertexArray(mesh.VertexArray);
        drawCalls++;
        triangles += count / 3;
        unsafe
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
        }
    }

    /// <summary>Sets the pass's framebuffer, viewport and scissor again after the sky's cube was painted in between.</summary>
    private void ReturnTo(in PassContext context)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, context.Framebuffer);
        var area = ToGl(context.Viewport, context.TargetHeight, context.Flip);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.Enable(EnableCap.ScissorTest);
        state.Forget();
    }

    /// <summary>A rectangle from the bottom left of the picture, in GL's rows: drawn textures keep their top row first.</summary>
    internal static PixelRect ToGl(PixelRect rect, int targetHeight, bool flip) =>
        flip ? rect with { Y = targetHeight - rect.Y - rect.Height } : rect;

    private void ReadBack(RenderTexture texture)
    {
        var target = resources.TargetOf(texture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        ReadPixels(texture.Width, texture.Height, texture.Pixels);
    }

    private unsafe void ReadPixels(int width, int height, byte[] into)
    {
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* pixels = into)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    private static void FlipRows(byte[] pixels, int width, int height)
    {
        var stride = width * 4;
        var row = new byte[stride];
        for (var y = 0; y < height / 2; y++)
        {
            var top = pixels.AsSpan(y * stride, stride);
            var bottom = pixels.AsSpan((height - 1 - y) * stride, stride);
            top.CopyTo(row);
            bottom.CopyTo(top);
            row.CopyTo(bottom);
        }
    }

    private void RequireCoreProfile()
    {
        var version = gl.GetStringS(StringName.Version) ?? "none";
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        gl.GetInteger((GetPName)0x9126, out var profile);
        const int coreProfileBit = 1;
        if (major * 10 + minor < 33 || (profile & coreProfileBit) == 0)
            throw new InvalidOperationException(
                $"Motovex needs OpenGL 3.3 core; this context offers '{version}' (profile mask {profile}). Update the graphics driver, or set LIBGL_ALWAYS_SOFTWARE=1 to draw with Mesa's software renderer.");
    }

    [Conditional("DEBUG")]
    private void CheckErrors(string during)
    {
        var error = gl.GetError();
        if (error != GLEnum.NoError)
            throw new InvalidOperationException($"OpenGL reported {error} during {during}.");
    }

    public void Dispose()
    {
        resources.DeleteAll();
        foreach (var pair in programs.Values)
            pair.Dispose();
        blur.Dispose();
        sky.Dispose();
    }
}
