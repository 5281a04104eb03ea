namespace Motovex.Engine.Graphics;

/// <summary>The shader programs every backend provides, by the names materials carry.</summary>
public static class ShaderNames
{
    /// <summary>Sun, ambient and fog with a texture or vertex colours.</summary>
    public const string Lit = "Lit";

    /// <summary>Car paint: lit, with a specular highlight and a rim light.</summary>
    public const string Paint = "Paint";

    /// <summary>Colour and texture only, no light; fogged.</summary>
    public const string Unlit = "Unlit";

    /// <summary>The sky's gradient with sun or stars, drawn behind everything.</summary>
    public const string Sky = "Sky";

    /// <summary>
    /// Canvas drawing: positions in pixels of the pass's viewport from its bottom left, moved by the item's world
    /// matrix (the pass's view and projection are not used); premultiplied vertex colour times the material's colour
    /// times the texture; no depth or light.
    /// </summary>
    public const string Ui = "UI";

    /// <summary>
    /// Camera-facing particles, premultiplied or additive: each vertex sits at its particle's centre, its texture
    /// coordinate is the corner's offset in metres and its normal the streak drawn behind it.
    /// </summary>
    public const string Particle = "Particle";

    /// <summary>
    /// A camera's full-screen blur in two passes (<see cref="MotionBlur"/>). Pass 0 draws the blur image: each pixel
    /// is smeared along the way it moved on screen since the last physics step, found from its own depth and the
    /// material's matrix "_CurrentToPreviousViewProjectionMatrix" (this step's clip space to the last one's), and
    /// towards the middle by "_Distance" (1 keeps it in place, 0.935 reaches 6.5 % of the way in); "_Fade" above 1
    /// lengthens the motion. Pass 1 lays the image, "_BlurTex", over the sharp picture by "_Fade" times the global
    /// texture "_MaskTex".
    /// </summary>
    public const string MotionBlur = "MotionBlur";
}
