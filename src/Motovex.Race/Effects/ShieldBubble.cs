using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Effects;

/// <summary>The shield's bubble round the car: a pale blue shell that breathes and shimmers while it is shown.</summary>
public sealed class ShieldBubble : Component
{
    /// <summary>Metres of the bubble's half-extents round a car of the stock size.</summary>
    public static readonly Vector3 Radii = new(1.6f, 1.3f, 2.8f);

    private static readonly Color Tint = new(0.35f, 0.8f, 1f, 0.28f);

    public MeshRenderer? shell;

    private float phase;

    /// <summary>A hidden bubble under <paramref name="parent"/>, centred <paramref name="centre"/> above the car's origin.</summary>
    public static SceneObject Build(Transform parent, Vector3 centre)
    {
        var holder = new SceneObject("Shield", parent);
        holder.Transform.LocalPosition = centre;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = BubbleMesh.Build(Radii);
        renderer.Material = new Material(ShaderNames.Unlit)
        {
            Name = "Shield bubble",
            Color = Tint,
            Texture = EffectTextures.Honeycomb,
            Blend = BlendMode.Additive,
            DepthWrite = false,
            Cull = CullMode.Back,
            Queue = 3000,
        };
        renderer.Block = new MaterialBlock();
        var bubble = holder.AddComponent<ShieldBubble>();
        bubble.shell = renderer;
        holder.SetActive(false);
        return holder;
    }

    protected override void Update()
    {
        if (shell?.Block is not { } block)
            return;
        phase += Engine.Time.FrameDeltaTime;
        // Two beats that do not line up: the glow never settles into a plain pulse.
        var shimmer = 0.75f + 0.15f * MathF.Sin(phase * 7.3f) + 0.1f * MathF.Sin(phase * 17.9f);
        block.Color = new Color(Tint.R * shimmer, Tint.G * shimmer, Tint.B * shimmer, Tint.A * shimmer);
        var breathe = 1f + 0.025f * MathF.Sin(phase * 4.1f);
        Transform.LocalScale = new Vector3(breathe, 1f / breathe, breathe);
    }
}
