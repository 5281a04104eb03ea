/*
 * Prepares GL for a draw in three steps: SetPassUniforms gives a program the camera and light of a
 * pass, SetMaterialUniforms gives it the look of one item, and SetState sets blending, depth,
 * culling and scissor. The uniforms are sent on each call, while the fixed-function state is
 * compared with what the last draw left and only the differences are sent. That comparison holds
 * only as long as nothing else changes the same GL state, so code that does must be followed by
 * Forget.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Motovex.Engine.Graphics.Texture;

namespace Motovex.Desktop.Rendering;

/// <summary>Where a pass draws: its framebuffer, its viewport in the target's pixels, the target's height, whether rows are flipped, and the origin scissors are measured from.</summary>
internal readonly record struct PassContext(RenderPass Pass, uint Framebuffer, PixelRect Viewport, int TargetHeight, bool Flip, PixelRect Origin);

/// <summary>Sets the uniforms and fixed-function state of one draw: the pass's camera and light, the material's look.</summary>
internal sealed class GlDrawState(GL gl, GlResources resources, GlSkyCube sky)
{
    public void SetPassUniforms(GlProgram program, in PassContext context, int passSerial)
    {
        // The serial is kept on the program itself, as a mark of the pass its uniforms now belong
        // to.
        program.PassSerial = passSerial;
        var pass = context.Pass;
        var lighting = pass.Lighting;
        program.Set(program.View, pass.View);
        program.Set(program.Projection, pass.Projection);
        program.Set(program.FlipY, context.Flip ? -1f : 1f);
        program.Set(program.CameraPosition, pass.CameraPosition);
        program.Set(program.SunDirection, Vector3.Normalize(lighting.SunDirection));
        program.Set(program.SunColor, Rgb(lighting.SunColor));
        program.Set(program.Ambient, Rgb(lighting.Ambient));
        program.Set(program.SkyColor, Rgb(lighting.SkyColor));
        program.Set(program.FogColor, Rgb(lighting.FogColor));
        program.Set(program.FogRange, new Vector2(lighting.FogStart, lighting.FogEnd));
        program.Set(program.SurfaceSize, new Vector2(context.Viewport.Width, context.Viewport.Height));
        // The inverse is worked out only for a program that has the uniform, as a location below
        // zero means it has none. View comes before projection because System.Numerics multiplies
        // row vectors. A matrix that cannot be inverted leaves the uniform as it was.
        if (program.InverseViewProjection >= 0 && Matrix4x4.Invert(pass.View * pass.Projection, out var inverse))
            program.Set(program.InverseViewProjection, inverse);
    }

    /// <summary>The texture an item samples: its block's own, else its material's; null for none.</summary>
    public static Texture? TextureOf(in DrawItem item) =>
        item.Block is { } block && block.Textures.TryGetValue(ShaderProperties.MainTexture, out var own) ? own : item.Material.Texture;

    /// <summary>
    /// Values in the item's block win over those of its material. The caller chooses the texture,
    /// and null leaves the binding of unit 0 alone.
    /// </summary>
    public void SetMaterialUniforms(GlProgram program, in DrawItem item, Texture? texture)
    {
        var material = item.Material;
        var block = item.Block;
        var color = block?.Color ?? material.Color;
        program.Set(program.World, item.World);
        if (program.NormalWorld >= 0)
        {
            // Normals turn with the inverse transpose, so a stretched mesh keeps them square to its faces.
            var normals = Matrix4x4.Invert(item.World, out var inverse) ? Matrix4x4.Transpose(inverse) : item.World;
            program.Set(program.NormalWorld, normals);
        }
        // The colour is sent premultiplied, as the blend function for transparent draws expects:
        // red 1, green 0.5, blue 0 at alpha 0.5 goes out as 0.5, 0.25, 0, 0.5.
        program.Set(program.Color, new Vector4(color.R * color.A, color.G * color.A, color.B * color.A, color.A));
        program.Set(program.FogAmount, Float(material, block, ShaderProperties.FogAmount, 1f));
        program.Set(program.Emission, Float(material, block, ShaderProperties.Emission, 0f));
        program.Set(program.Highlight, Float(material, block, ShaderProperties.Highlight, 0.7f));
        program.Set(program.Shininess, Float(material, block, ShaderProperties.Shininess, 40f));
        program.Set(program.Rim, Float(material, block, ShaderProperties.Rim, 0.45f));
        if (program.Name == ShaderNames.Sky)
            sky.Bind(program, material);
        if (texture is not null)
        {
            // The unit is chosen before the texture is looked up, because a first upload binds the
            // texture to the active unit and would otherwise disturb another one.
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, resources.TextureOf(texture));
            program.SetSampler(program.Texture, 0);
        }
    }

    /// <summary>
    /// Looks in the block, then in the material, then takes the fallback. Presence decides and not
    /// the value, so a block that holds 0 for the rim turns it off even if the material has 0.45.
    /// </summary>
    private static float Float(Material material, MaterialBlock? block, string name, float fallback) =>
        block is not null && block.Floats.TryGetValue(name, out var own) ? own
        : material.Floats.TryGetValue(name, out var shared) ? shared : fallback;

    /// <summary>
    /// The state that the last draw left in GL; null means unknown, so the next SetState sends all
    /// of it.
    /// </summary>
    private (BlendMode Blend, bool DepthTest, bool DepthWrite, CullMode Cull, PixelRect Scissor)? last;

    /// <summary>Forgets the state set so far; called when other code (a clear, the blur) has touched GL.</summary>
    public void Forget() => last = null;

    /// <summary>Blending, depth, culling and scissor of one draw, changed only where they differ from the last draw's.</summary>
    public void SetState(Material material, PixelRect? scissor, in PassContext context)
    {
        // A scissor is moved to the pass's origin: an X of 150 with an origin at 100 becomes 50.
        // Without one the whole viewport is the box, so the box of an earlier draw does not
        // linger. Only the box is set here, not the scissor test itself.
        var area = scissor is { } rect
            ? new PixelRect(rect.X - context.Origin.X, rect.Y - context.Origin.Y, rect.Width, rect.Height)
            : context.Viewport;
        var inGl = GlRenderBackend.ToGl(area, context.TargetHeight, context.Flip);
        var wanted = (material.Blend, material.DepthTest, material.DepthWrite, material.Cull, inGl);
        var known = last.HasValue;
        // When nothing is known this is a zeroed tuple that could look like real state, so each
        // comparison below asks for known first.
        var was = last.GetValueOrDefault();
        if (!known || was.Blend != wanted.Blend)
            SetBlend(wanted.Blend);
        if (!known || was.DepthTest != wanted.DepthTest)
            Switch(EnableCap.DepthTest, wanted.DepthTest);
        // The depth mask also governs glClear, so after a draw with depth writing off, a clear
        // leaves the depth buffer alone until the mask is on again.
        if (!known || was.DepthWrite != wanted.DepthWrite)
            gl.DepthMask(wanted.DepthWrite);
        if (!known || was.Cull != wanted.Cull)
            SetCull(wanted.Cull);
        // Sizes are held at zero or more before the cast, as -5 would turn into a huge unsigned
        // number. An empty box lets no pixel through.
        if (!known || was.Scissor != wanted.inGl)
            gl.Scissor(inGl.X, inGl.Y, (uint)Math.Max(0, inGl.Width), (uint)Math.Max(0, inGl.Height));
        // The tuples match by position and not by name, so the order of values in wanted must stay
        // that of the field.
        last = wanted;
    }

    /// <summary>
    /// Opaque only switches blending off and leaves the function as it was, so the other modes set
    /// theirs each time they come in. Transparent takes the source as it is because its colour is
    /// already multiplied by alpha; additive sums the two.
    /// </summary>
    private void SetBlend(BlendMode blend)
    {
        Switch(EnableCap.Blend, blend != BlendMode.Opaque);
        if (blend == BlendMode.Transparent)
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        else if (blend == BlendMode.Additive)
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
    }

    /// <summary>
    /// With culling off the face does not matter and is left as it was.
    /// </summary>
    private void SetCull(CullMode cull)
    {
        Switch(EnableCap.CullFace, cull != CullMode.None);
        if (cull != CullMode.None)
            gl.CullFace(cull == CullMode.Back ? TriangleFace.Back : TriangleFace.Front);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
