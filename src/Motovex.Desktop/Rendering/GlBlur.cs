using Motovex.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Motovex.Desktop.Rendering;

/// <summary>
/// The motion blur of a pass: the pass is drawn into <see cref="Scene"/>, smeared into a target of reduced size, and
/// the two are mixed into the pass's real target.
/// </summary>
internal sealed class GlBlur(GL gl, GlResources resources) : IDisposable
{
    private readonly GlProgram smear = new(gl, "Blur", BlurShaders.FullScreenVertex, BlurShaders.BlurFragment);
    private readonly GlProgram mix = new(gl, "Blur composite", BlurShaders.FullScreenVertex, BlurShaders.BlurCompositeFragment);
    private readonly GlRenderTarget small = new(gl);
    private readonly Mesh fullScreen = new()
    {
        Name = "Full screen",
        Positions = [new(-1f, -1f, 0f), new(3f, -1f, 0f), new(-1f, 3f, 0f)],
        Indices = [0, 1, 2],
    };

    /// <summary>Where the pass is drawn first, at the size of its viewport and unflipped.</summary>
    public GlRenderTarget Scene { get; } = new(gl);

    /// <summary>
    /// Lays the blurred picture of <see cref="Scene"/> into <paramref name="viewport"/> of the framebuffer; an
    /// <paramref name="overlay"/> is blended over what is there, premultiplied.
    /// </summary>
    public void Apply(MotionBlurEffect effect, uint framebuffer, PixelRect viewport, bool overlay)
    {
        var divisor = Math.Max(1, effect.Downsample);
        small.Ensure(Scene.Width / divisor, Scene.Height / divisor, 1, withDepth: false);
        var mesh = resources.MeshOf(fullScreen);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, small.Framebuffer);
        gl.Viewport(0, 0, (uint)small.Width, (uint)small.Height);
        gl.UseProgram(smear.Handle);
        smear.Set(smear.FlipY, 1f);
        smear.Set(smear.Find("uCenter"), effect.Center);
        smear.Set(smear.Find("uDistance"), effect.Distance);
        smear.Set(smear.Find("uStreak"), effect.Streak);
        smear.Set(smear.Find("uCurrentToPrevious"), effect.CurrentToPrevious);
        smear.Set(smear.Find("uDepth"), effect.Depth);
        smear.Set(smear.Find("uFade"), effect.Fade);
        Bind(0, Scene.Texture, smear, "uSource");
        Draw(mesh);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        gl.UseProgram(mix.Handle);
        if (overlay)
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        // A drawn texture keeps its top row first, so the picture is laid into it upside down.
        mix.Set(mix.FlipY, framebuffer == 0 ? 1f : -1f);
        mix.Set(mix.Find("uCenter"), effect.Center);
        mix.Set(mix.Find("uFade"), effect.Fade);
        Bind(0, Scene.Texture, mix, "uSource");
        Bind(1, small.Texture, mix, "uBlurred");
        Draw(mesh);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void Bind(int unit, uint texture, GlProgram program, string sampler)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        program.SetSampler(program.Find(sampler), unit);
    }

    private unsafe void Draw(GlMesh mesh)
    {
        gl.BindVertexArray(mesh.VertexArray);
        gl.DrawElements(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        Scene.Delete();
        small.Delete();
        smear.Dispose();
        mix.Dispose();
    }
}
