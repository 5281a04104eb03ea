using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Silk.NET.OpenGL;
using Texture = Motovex.Engine.Graphics.Texture;

namespace Motovex.Desktop.Rendering;

/// <summary>
/// The motion blur of a pass: the pass is drawn into <see cref="Scene"/> with a readable depth; on a frame that asks
/// for a fresh blur image, pass 0 smears it into the blur material's own image, and pass 1 then lays that image over
/// the picture into the pass's real target. A blur image lives from one fresh frame to the next, so the frames between
/// lay the last one over again.
/// </summary>
internal sealed class GlBlur(GL gl, GlResources resources) : IDisposable
{
    /// <summary>The global texture pass 1 weighs the blur by; plain white, blurring everywhere, when none is set.</summary>
    public const string MaskTexture = "_MaskTex";

    private readonly GlProgram smear = new(gl, "Blur", BlurShaders.FullScreenVertex, BlurShaders.BlurFragment);
    private readonly GlProgram mix = new(gl, "Blur composite", BlurShaders.FullScreenVertex, BlurShaders.BlurCompositeFragment);
    private readonly Dictionary<Material, GlRenderTarget> images = new(ReferenceEqualityComparer.Instance);

    // The sharp picture is laid over pixel for pixel, so the nearest texel is the exact one and filtering buys nothing.
    private readonly uint nearest = NearestSampler(gl);
    private readonly Mesh fullScreen = new()
    {
        Name = "Full screen",
        Positions = [new(-1f, -1f, 0f), new(3f, -1f, 0f), new(-1f, 3f, 0f)],
        Indices = [0, 1, 2],
    };

    /// <summary>Where the pass is drawn first, at the size of its viewport and unflipped, with its depth readable.</summary>
    public GlRenderTarget Scene { get; } = new(gl);

    public void EnsureScene(int width, int height) => Scene.Ensure(width, height, 1, readableDepth: true);

    /// <summary>
    /// Lays the blurred picture of <see cref="Scene"/> into <paramref name="viewport"/> of the framebuffer; an
    /// <paramref name="overlay"/> is blended over what is there, premultiplied.
    /// </summary>
    public void Apply(MotionBlurEffect effect, uint framebuffer, PixelRect viewport, bool overlay, IReadOnlyDictionary<string, Texture> globals)
    {
        var material = effect.Material;
        // Looked up before anything is bound: a first upload binds the texture to the active unit.
        var mask = resources.TextureOf(globals.TryGetValue(MaskTexture, out var set) ? set : UiTextures.White);
        if (!images.TryGetValue(material, out var image))
            images.Add(material, image = new GlRenderTarget(gl));
        var mesh = resources.MeshOf(fullScreen);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        if (effect.FreshImage || image.Framebuffer == 0)
        {
            image.Ensure(effect.ImageWidth, effect.ImageHeight, 1, withDepth: false);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, image.Framebuffer);
            gl.Viewport(0, 0, (uint)image.Width, (uint)image.Height);
            gl.UseProgram(smear.Handle);
            smear.Set(smear.FlipY, 1f);
            SetProperties(smear, material);
            Bind(0, Scene.Texture, smear, "uSource");
            Bind(1, Scene.DepthTexture, smear, "uDepth");
            Draw(mesh);
        }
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
        SetProperties(mix, material);
        Bind(0, Scene.Texture, mix, "uSource");
        gl.BindSampler(0, nearest);
        Bind(1, image.Texture, mix, effect.ImageProperty);
        Bind(2, mask, mix, MaskTexture);
        Draw(mesh);
        gl.BindSampler(0, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private static void SetProperties(GlProgram program, Material material)
    {
        foreach (var (name, value) in material.Floats)
            program.Set(program.Find(name), value);
        foreach (var (name, value) in material.Matrices)
            program.Set(program.Find(name), value);
    }

    private void Bind(int unit, uint texture, GlProgram program, string sampler)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        program.SetSampler(program.Find(sampler), unit);
    }

    private static uint NearestSampler(GL gl)
    {
        var sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)TextureMinFilter.Nearest);
        gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)TextureMagFilter.Nearest);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)TextureWrapMode.ClampToEdge);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)TextureWrapMode.ClampToEdge);
        return sampler;
    }

    private unsafe void Draw(GlMesh mesh)
    {
        gl.BindVertexArray(mesh.VertexArray);
        gl.DrawElements(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        Scene.Delete();
        foreach (var image in images.Values)
            image.Delete();
        smear.Dispose();
        mix.Dispose();
        gl.DeleteSampler(nearest);
    }
}
