using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Cameras;

/// <summary>
/// The race view's speed blur, on the main camera. The camera rig writes its strength every physics step; this feeds
/// the camera's blur with the step's view-projection, so the picture smears by the camera's own motion, and it blurs
/// only once two steps have been seen since it was switched on.
/// </summary>
public sealed class MobileMotionBlur : Component
{
    /// <summary>Radial smear at full fade, a fraction of the way to the centre.</summary>
    public const float MaxDistance = 0.065f;

    /// <summary>Radial smear, a fraction of the way to the centre.</summary>
    public float distance;

    /// <summary>How strongly the smear is mixed in, 0 to 2.</summary>
    public float fade;

    /// <summary>Divisor of the screen size for the blurred picture.</summary>
    public int filter = 4;

    public Camera? cam;

    public int stepFromEnabled;

    public bool shouldRender;

    private readonly MotionBlur blur = new();

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        if (cam is not null)
            cam.MotionBlur = blur;
        blur.Downsample = filter;
    }

    protected override void OnEnable()
    {
        stepFromEnabled = 0;
        blur.ResetMotion();
        blur.Enabled = true;
    }

    protected override void OnDisable()
    {
        blur.Enabled = false;
        shouldRender = false;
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
        if (cam is null)
            return;
        blur.RecordStep(cam.ViewProjection);
        blur.Distance = distance;
        blur.Fade = stepFromEnabled >= 2 ? fade : 0f;
        shouldRender = stepFromEnabled >= 2;
        stepFromEnabled++;
    }
}
