using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Race.Cameras;

/// <summary>
/// The race view's speed blur, on the main camera. The camera rig writes its strength every physics step; this hands
/// the blur material the way from this step's view-projection to the last one's, so every pixel smears by how it
/// moved on screen, and asks for one fresh blur image a step once two steps have been seen since it was switched on.
/// Frames without a step lay the last image over again.
/// </summary>
public sealed class MobileMotionBlur : Component
{
    public const string CurrentToPreviousViewProjectionMatrixId = "_CurrentToPreviousViewProjectionMatrix";

    public const string DistanceId = "_Distance";

    public const string BlurTexId = "_BlurTex";

    public const string FadeId = "_Fade";

    /// <summary>The global texture that weighs the blur across the screen.</summary>
    public const string MaskTexId = "_MaskTex";

    /// <summary>Radial smear at full fade, a fraction of the way to the centre.</summary>
    public const float MaxDistance = 0.065f;

    /// <summary>Radial smear, a fraction of the way to the centre.</summary>
    public float distance;

    /// <summary>How strongly the smear is mixed in, 0 to 2.</summary>
    public float fade;

    /// <summary>Divisor of the screen size for the blur image.</summary>
    public int filter = 4;

    public Material motionBlurMaterial = new(ShaderNames.MotionBlur) { Name = "Motion blur" };

    /// <summary>Where on the screen the blur shows, white for fully; none blurs everywhere.</summary>
    public Texture? mask;

    public Camera? cam;

    public Matrix4x4 previousViewProjection = Matrix4x4.Identity;

    public Matrix4x4 viewProj = Matrix4x4.Identity;

    public Matrix4x4 currentToPreviousViewProjectionMatrix = Matrix4x4.Identity;

    public (int Width, int Height) blurTextureSize;

    public int stepFromEnabled;

    private MotionBlur? image;

    /// <summary>A fresh blur image is due; the frame that draws it clears this.</summary>
    public bool shouldRender
    {
        get => image?.ImageRequested ?? false;
        private set
        {
            if (image is not null)
                image.ImageRequested = value;
        }
    }

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        if (cam is not null)
            cam.MotionBlur = image = new MotionBlur(motionBlurMaterial, BlurTexId) { Enabled = Enabled };
        SceneObject.Engine.Renderer.SetGlobalTexture(MaskTexId, mask ?? UiTextures.White);
        blurTextureSize = BlurTextureSize();
    }

    protected override void OnEnable()
    {
        stepFromEnabled = 0;
        if (image is not null)
            image.Enabled = true;
    }

    protected override void OnDisable()
    {
        shouldRender = false;
        if (image is not null)
            image.Enabled = false;
    }

    public void SetEnabled(bool flag) => Enabled = flag;

    /// <summary>The player's death sets 0: the picture clears while the car is away.</summary>
    public void SetFade(float value)
    {
        distance = MaxDistance * Math.Clamp(value, 0f, 1f);
        fade = value;
    }

    protected override void FixedUpdate()
    {
        if (cam is null || image is null)
            return;
        viewProj = cam.ViewProjection;
        // Row vectors: a point of this step's clip space goes back to the world, then into the last step's clip space.
        currentToPreviousViewProjectionMatrix = Matrix4x4.Invert(viewProj, out var inverse) ? inverse * previousViewProjection : Matrix4x4.Identity;
        motionBlurMaterial.Matrices[CurrentToPreviousViewProjectionMatrixId] = currentToPreviousViewProjectionMatrix;
        motionBlurMaterial.Floats[DistanceId] = 1f - distance;
        motionBlurMaterial.Floats[FadeId] = fade;
        image.Showing = fade > 0f;
        previousViewProjection = viewProj;
        blurTextureSize = BlurTextureSize();
        image.ImageSize = blurTextureSize;
        if (stepFromEnabled >= 2)
            shouldRender = true;
        stepFromEnabled++;
    }

    /// <summary>The camera's picture divided by <see cref="filter"/>; it follows the window as it is resized.</summary>
    private (int Width, int Height) BlurTextureSize()
    {
        var (width, height) = cam is null ? SceneObject.Engine.Host.SurfaceSize : (cam.PixelRect.Width, cam.PixelRect.Height);
        var divisor = Math.Max(1, filter);
        return (Math.Max(1, width / divisor), Math.Max(1, height / divisor));
    }
}
