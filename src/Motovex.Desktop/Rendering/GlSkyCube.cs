using System.Numerics;
using Motovex.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Motovex.Desktop.Rendering;

/// <summary>
/// The sky painted into a cube map once, and again only when its colours, clouds or sun change; the frame's sky then
/// costs one texture fetch a pixel instead of the cloud noise. At 1024 texels a face, a texel straight ahead is about
/// one and a half of a 960-pixel-high window's pixels at the race camera's 62 degrees; the clouds and the sun's rim
/// are softer than that, so filtering shows no blur. Painting all six faces costs about as much as drawing the old
/// sky for a couple of dozen frames, once a level.
/// </summary>
internal sealed class GlSkyCube : IDisposable
{
    /// <summary>Texels along a face's edge.</summary>
    public const int FaceSize = 1024;

    private const int SeamlessCubeMap = 0x884F;

    private readonly GL gl;
    private readonly GlProgramPair painters;
    private readonly uint cube;
    private readonly uint framebuffer;
    private readonly uint emptyVertexArray;
    private SkyPaint? painted;

    public GlSkyCube(GL gl)
    {
        this.gl = gl;
        painters = new GlProgramPair(gl, "SkyPaint", SkyShader.PaintVertex, SkyShader.PaintFragment, SkyShader.CloudsDefine);
        // Filtering across the faces' edges, so no seam shows where two faces meet.
        gl.Enable((EnableCap)SeamlessCubeMap);
        cube = gl.GenTexture();
        gl.BindTexture(TextureTarget.TextureCubeMap, cube);
        for (var face = 0; face < 6; face++)
        {
            unsafe
            {
                gl.TexImage2D(TextureTarget.TextureCubeMapPositiveX + face, 0, InternalFormat.Rgba8, FaceSize, FaceSize, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, null);
            }
        }
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureWrapR, (int)TextureWrapMode.ClampToEdge);
        framebuffer = gl.GenFramebuffer();
        emptyVertexArray = gl.GenVertexArray();
    }

    /// <summary>Times the cube has been painted, for tests that a steady sky is painted once.</summary>
    public int Paintings { get; private set; }

    /// <summary>
    /// Paints the cube if the sky differs from the one it holds. Returns whether it painted: the caller's framebuffer,
    /// viewport, program and state are then no longer set.
    /// </summary>
    public bool Update(Material material, SceneLighting lighting)
    {
        var paint = SkyPaint.Of(material, lighting);
        if (painted == paint)
            return false;
        painted = paint;
        Paint(paint);
        return true;
    }

    /// <summary>Binds the cube for the frame's sky program.</summary>
    public void Bind(GlProgram program, Material material)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.TextureCubeMap, cube);
        program.SetSampler(program.Find("uSky"), 0);
        program.Set(program.Find("uStars"), SkyPaint.StarsOf(material));
    }

    /// <summary>Which build of the frame's sky program a material draws with: the one with stars only if it has any.</summary>
    public static bool HasStars(Material material) => SkyPaint.StarsOf(material) > 0f;

    private void Paint(SkyPaint paint)
    {
        Paintings++;
        var program = painters.For(paint.HasClouds);
        gl.UseProgram(program.Handle);
        paint.Set(program);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(false);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, FaceSize, FaceSize);
        gl.BindVertexArray(emptyVertexArray);
        var face = program.Find("uFace");
        for (var index = 0; index < 6; index++)
        {
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                TextureTarget.TextureCubeMapPositiveX + index, cube, 0);
            program.Set(face, FaceBasis(index));
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.TextureCubeMapPositiveX, 0, 0);
    }

    /// <summary>
    /// The direction a face's pixel looks along, as columns (across, up the rows, out of the face): GL reads a cube
    /// face's texel at (s, t) from the direction with s and t laid out so.
    /// </summary>
    internal static Matrix4x4 FaceBasis(int face)
    {
        var (across, rows, outward) = face switch
        {
            0 => (new Vector3(0, 0, -1), new Vector3(0, -1, 0), new Vector3(1, 0, 0)),
            1 => (new Vector3(0, 0, 1), new Vector3(0, -1, 0), new Vector3(-1, 0, 0)),
            2 => (new Vector3(1, 0, 0), new Vector3(0, 0, 1), new Vector3(0, 1, 0)),
            3 => (new Vector3(1, 0, 0), new Vector3(0, 0, -1), new Vector3(0, -1, 0)),
            4 => (new Vector3(1, 0, 0), new Vector3(0, -1, 0), new Vector3(0, 0, 1)),
            _ => (new Vector3(-1, 0, 0), new Vector3(0, -1, 0), new Vector3(0, 0, -1)),
        };
        return new Matrix4x4(
            across.X, across.Y, across.Z, 0,
            rows.X, rows.Y, rows.Z, 0,
            outward.X, outward.Y, outward.Z, 0,
            0, 0, 0, 1);
    }

    public void Dispose()
    {
        painters.Dispose();
        gl.DeleteTexture(cube);
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteVertexArray(emptyVertexArray);
    }
}
