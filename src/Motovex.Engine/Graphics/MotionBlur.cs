namespace Motovex.Engine.Graphics;

/// <summary>
/// A camera's full-screen blur, drawn by a material of the <see cref="ShaderNames.MotionBlur"/> shader in two passes:
/// pass 0 smears the camera's picture, with its depth, into a blur image of <see cref="ImageSize"/>, and pass 1 lays
/// that image over the picture, where the shader samples it as <see cref="ImageProperty"/>. The game writes the material's properties and asks for a fresh image with
/// <see cref="ImageRequested"/>; on the frames between, the last image is laid over again, so the blur holds steady
/// whether or not a frame saw a physics step.
/// </summary>
public sealed class MotionBlur(Material material, string imageProperty)
{
    private bool hasImage;

    /// <summary>The blur's material, whose properties its shader reads.</summary>
    public Material Material { get; } = material;

    /// <summary>The name under which pass 1 samples the blur image.</summary>
    public string ImageProperty { get; } = imageProperty;

    public bool Enabled { get; set; } = true;

    /// <summary>Whether the blur would show at all; while it would not, the camera draws straight to its target.</summary>
    public bool Showing { get; set; }

    /// <summary>Pixels of the blur image.</summary>
    public (int Width, int Height) ImageSize { get; set; } = (1, 1);

    /// <summary>Set to draw a fresh blur image in the next frame; the next frame takes the request, drawn or not.</summary>
    public bool ImageRequested { get; set; }

    /// <summary>
    /// The blur of the frame being described, or null while it is off, would not show, or has no image yet to lay
    /// over; a request for an image is taken up here.
    /// </summary>
    public MotionBlurEffect? NextFrame()
    {
        var fresh = ImageRequested;
        ImageRequested = false;
        if (!Enabled || !Showing)
        {
            hasImage = false;
            return null;
        }
        if (!fresh && !hasImage)
            return null;
        hasImage = true;
        return new MotionBlurEffect(Material, ImageProperty, Math.Max(1, ImageSize.Width), Math.Max(1, ImageSize.Height), fresh);
    }
}
