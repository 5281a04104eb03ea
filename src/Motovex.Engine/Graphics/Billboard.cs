using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// A card in the world that always faces the camera: a picture (a flag, an icon) or, through <see cref="Content"/>,
/// a mesh laid out in the card's plane such as a line of text from the text layout.
/// </summary>
public sealed class Billboard : Renderer
{
    private Material? own;

    public Texture? Texture { get; set; }

    /// <summary>Tint of the picture, straight alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height of the picture in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// A mesh drawn instead of the picture, in the card's own plane: x right and y up in metres, facing -z, with
    /// premultiplied vertex colours. The object's scale applies, so text laid out in pixels shows 1 cm a pixel at a
    /// scale of 0.01; text meshes from the text layout go here, with the text's material in <see cref="Material"/>.
    /// </summary>
    public Mesh? Content { get; set; }

    /// <summary>The material; an unlit blended one made for the picture unless set.</summary>
    public Material? Material { get; set; }

    /// <summary>Turns only about the vertical axis, like a sign, instead of facing the camera fully.</summary>
    public bool KeepUpright { get; set; }

    internal override void Collect(CameraView view)
    {
        var material = Material ?? OwnMaterial();
        var position = Transform.Position;
        var scale = Content is null ? new Vector3(Size, 1f) : Transform.LossyScale;
        var right = view.Right;
        var up = KeepUpright ? Vector3.UnitY : view.Up;
        var forward = Vector3.Cross(right, up);
        if (KeepUpright)
        {
            forward = Vector3.Normalize(new Vector3(view.Forward.X, 0f, view.Forward.Z) + new Vector3(0f, 0f, 1e-6f));
            right = Vector3.Cross(up, forward);
        }
        var world = new Matrix4x4(
            right.X * scale.X, right.Y * scale.X, right.Z * scale.X, 0f,
            up.X * scale.Y, up.Y * scale.Y, up.Z * scale.Y, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            position.X, position.Y, position.Z, 1f);
        var mesh = Content ?? Quads.Upright;
        var bounds = mesh.Bounds.Transformed(world);
        if (view.Sees(bounds))
            view.Add(new DrawItem(mesh, material, world), bounds.Center);
    }

    private Material OwnMaterial()
    {
        own ??= new Material(ShaderNames.Unlit)
        {
            Name = "Billboard",
            Blend = BlendMode.Transparent,
            DepthWrite = false,
            Cull = CullMode.None,
            Queue = 3000,
        };
        own.Texture = Texture;
        own.Color = Color;
        return own;
    }
}
