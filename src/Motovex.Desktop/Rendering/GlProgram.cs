/*
 * Compiles and links shader programs and sets their uniforms. The GlProgram constructor does all
 * the building and looks up the uniform locations, so afterwards the draw code makes the program
 * current and passes those locations to the Set methods. GlProgramPair builds one or two programs
 * from the same sources and For picks between them for each item. A failed compile or link throws
 * with the driver's log.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Motovex.Desktop.Rendering;

/// <summary>A linked shader program and the locations of the uniforms the backend sets; -1 where a program has none.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Remembers -1 as well, so a uniform the program lacks is asked for only once.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    public GlProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        // Set before the first Compile call, whose error message reads it.
        Name = name;
        var vs = Compile(ShaderType.VertexShader, vertex);
        var fs = Compile(ShaderType.FragmentShader, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // A shader still attached is only marked here; GL frees it when the program that holds it
        // is deleted.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0)
            throw new InvalidOperationException($"The {name} shader did not link: {gl.GetProgramInfoLog(Handle)}");
        // Locations exist only once the program has linked, so these lookups must stay below the
        // link check.
        World = Find("uWorld");
        NormalWorld = Find("uNormalWorld");
        View = Find("uView");
        Projection = Find("uProjection");
        FlipY = Find("uFlipY");
        Color = Find("uColor");
        Texture = Find("uTexture");
        SunDirection = Find("uSunDirection");
        SunColor = Find("uSunColor");
        Ambient = Find("uAmbient");
        SkyColor = Find("uSkyColor");
        FogColor = Find("uFogColor");
        FogRange = Find("uFogRange");
        FogAmount = Find("uFogAmount");
        CameraPosition = Find("uCameraPosition");
        Emission = Find("uEmission");
        Highlight = Find("uHighlight");
        Shininess = Find("uShininess");
        Rim = Find("uRim");
        SurfaceSize = Find("uSurfaceSize");
        InverseViewProjection = Find("uInverseViewProjection");
    }

    public string Name { get; }

    public uint Handle { get; }

    public int World { get; }
    public int NormalWorld { get; }
    public int View { get; }
    public int Projection { get; }
    public int FlipY { get; }
    public int Color { get; }
    public int Texture { get; }
    public int SunDirection { get; }
    public int SunColor { get; }
    public int Ambient { get; }
    public int SkyColor { get; }
    public int FogColor { get; }
    public int FogRange { get; }
    public int FogAmount { get; }
    public int CameraPosition { get; }
    public int Emission { get; }
    public int Highlight { get; }
    public int Shininess { get; }
    public int Rim { get; }
    public int SurfaceSize { get; }
    public int InverseViewProjection { get; }

    /// <summary>The pass whose camera and light uniforms this program holds, so they are set once a pass.</summary>
    public int PassSerial { get; set; } = -1;

    /// <summary>A uniform's location, asked of GL once per name.</summary>
    public int Find(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            location = gl.GetUniformLocation(Handle, uniform);
            locations[uniform] = location;
        }
        return location;
    }

    /// <summary>
    /// Writes to whichever program is current, as the other setters do, so UseProgram must come
    /// first. Matrix4x4 keeps its translation in the last four floats; sent without transposing,
    /// they become GLSL's fourth column, so matrix * vector there equals the row-vector product of
    /// System.Numerics.
    /// </summary>
    public unsafe void Set(int location, Matrix4x4 value)
    {
        if (location >= 0)
            gl.UniformMatrix4(location, 1, false, (float*)&value);
    }

    public void Set(int location, float value)
    {
        if (location >= 0)
            gl.Uniform1(location, value);
    }

    public void Set(int location, Vector2 value)
    {
        if (location >= 0)
            gl.Uniform2(location, value.X, value.Y);
    }

    public void Set(int location, Vector3 value)
    {
        if (location >= 0)
            gl.Uniform3(location, value.X, value.Y, value.Z);
    }

    public void Set(int location, Vector4 value)
    {
        if (location >= 0)
            gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
    }

    /// <summary>
    /// A sampler takes its texture unit as an integer. Set has no int overload, so a unit passed to
    /// it would turn into a float, which GL rejects for samplers.
    /// </summary>
    public void SetSampler(int location, int unit)
    {
        if (location >= 0)
            gl.Uniform1(location, unit);
    }

    /// <summary>
    /// Returns a shader ready to attach, or throws with the program's name, the stage and the
    /// compile log.
    /// </summary>
    private uint Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
            throw new InvalidOperationException($"The {Name} {type} did not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}

/// <summary>
/// A shader's two builds: one without and one with a symbol defined, such as TEXTURED for items that sample a texture.
/// A source that never mentions the symbol is built once and serves both.
/// </summary>
internal sealed class GlProgramPair : IDisposable
{
    public const string TexturedDefine = "TEXTURED";

    private readonly GlProgram plain;
    /// <summary>
    /// The same object as plain when the fragment source lacks the symbol, so For then gives one
    /// program for either answer.
    /// </summary>
    private readonly GlProgram defined;

    public GlProgramPair(GL gl, string name, string vertex, string fragment, string symbol = TexturedDefine)
    {
        plain = new GlProgram(gl, name, vertex, fragment);
        // This is a plain text search of the fragment source alone; the vertex source is the same
        // in both builds and never gets the define.
        defined = fragment.Contains(symbol, StringComparison.Ordinal) ? new GlProgram(gl, name, vertex, Define(fragment, symbol)) : plain;
    }

    /// <summary>The source with a #define after its #version line, where GLSL wants it.</summary>
    internal static string Define(string source, string symbol)
    {
        // With "#version 330 core" as the first line, the break is at index 17 and the define goes
        // in at 18, as a line of its own. GLSL allows only comments and blank space before
        // #version, so it can't go first.
        var line = source.IndexOf('\n', StringComparison.Ordinal);
        return line < 0 ? source : source.Insert(line + 1, $"#define {symbol}\n");
    }

    /// <summary>The build with the symbol defined when asked, else the plain one.</summary>
    public GlProgram For(bool withSymbol) => withSymbol ? defined : plain;

    public void Dispose()
    {
        plain.Dispose();
        // A shared program must be deleted just once.
        if (!ReferenceEquals(defined, plain))
            defined.Dispose();
    }
}
