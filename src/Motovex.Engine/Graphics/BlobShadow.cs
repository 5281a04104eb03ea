using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// A soft dark patch on the ground under its object (a car): a quad turned with the object's heading, laid at the
/// ground found below it, fading as the object rises. Without a <see cref="Ground"/> probe the ground is
/// <see cref="GroundOffset"/> below the object.
/// </summary>
public sealed class BlobShadow : Renderer
{
    private readonly MaterialBlock block = new();

    /// <summary>Width and length of the patch in metres.</summary>
    public Vector2 Size { get; set; } = new(2.2f, 4.4f);

    /// <summary>Darkness straight under the object, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.55f;

    /// <summary>Height in metres at which the shadow has faded away.</summary>
    public float FadeHeight { get; set; } = 6f;

    /// <summary>Metres from the object's origin down to the ground when there is no probe.</summary>
    public float GroundOffset { get; set; }

    /// <summary>The ground height under a world point, or null where there is none (over a gap).</summary>
    public Func<Vector3, float?>? Ground { get; set; }

    /// <summary>The material; a shared darkening one unless set.</summary>
    public Material Material { get; set; } = ShadowMaterial.Value;

    internal override void Collect(CameraView view)
    {
        var position = Transform.Position;
        var groundY = Ground is { } probe ? probe(position) : position.Y - GroundOffset;
        if (groundY is not { } y)
            return;
        var fade = 1f - MathEx.InverseLerp(0f, FadeHeight, position.Y - GroundOffset - y);
        if (fade <= 0f || Opacity <= 0f)
            return;
        var forward = Vectors.ProjectOnPlane(Transform.Forward, Vectors.Up).NormalizedOrZero();
        var heading = forward == Vector3.Zero ? Quaternion.Identity : Rotations.LookRotation(forward, Vectors.Up);
        // Lifted a little off the ground so it does not flicker into the road.
        var world = Matrix4x4.CreateScale(Size.X, 1f, Size.Y) * Matrix4x4.CreateFromQuaternion(heading)
            * Matrix4x4.CreateTranslation(position.X, y + 0.03f, position.Z);
        var bounds = Quads.Flat.Bounds.Transformed(world);
        if (!view.Sees(bounds))
            return;
        block.Color = new Color(0f, 0f, 0f, Opacity * fade);
        view.Add(new DrawItem(Quads.Flat, Material, world, null, block), bounds.Center);
    }

    private static readonly Lazy<Material> ShadowMaterial = new(() => new Material(ShaderNames.Unlit)
    {
        Name = "Blob shadow",
        Texture = SoftDisc(64),
        Color = Color.Black,
        Blend = BlendMode.Transparent,
        DepthWrite = false,
        Cull = CullMode.None,
        Queue = 2900,
        Floats = { [ShaderProperties.FogAmount] = 0f },
    });

    /// <summary>A white disc that fades to nothing at its rim, premultiplied; tinted by the material's colour.</summary>
    internal static Texture SoftDisc(int size)
    {
        var texture = new Texture(size, size) { Name = "Soft disc" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var t = MathEx.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                var alpha = (byte)MathF.Round(255f * t * t * (3f - 2f * t));
                var i = (y * size + x) * 4;
                texture.Pixels[i] = texture.Pixels[i + 1] = texture.Pixels[i + 2] = texture.Pixels[i + 3] = alpha;
            }
        }
        return texture;
    }
}
