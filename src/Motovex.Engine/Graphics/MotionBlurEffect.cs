namespace Motovex.Engine.Graphics;

/// <summary>
/// A pass's full-screen blur: the blur <paramref name="Material"/>, the name its second pass samples the blur image by,
/// the size of that image, and whether this frame draws a fresh image (pass 0, then pass 1) or lays the last one over
/// again (pass 1 only).
/// </summary>
public readonly record struct MotionBlurEffect(Material Material, string ImageProperty, int ImageWidth, int ImageHeight, bool FreshImage);
