using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Props;

namespace Motovex.Race.Levels;

/// <summary>
/// The level's moving and reacting scenery from its file: wind turbines and turning signs beside the road, lamp
/// gates over it that light up as a car drives through, and flags in a colour of their own. None of them takes part
/// in driving; a prop beside the road stands clear of it.
/// </summary>
internal static class LevelProps
{
    /// <summary>Kinds of prop a level file may place; they stand beside or over the road rather than on it.</summary>
    public static readonly IReadOnlySet<string> Kinds = new HashSet<string>(StringComparer.Ordinal) { "wind-turbine", "spinner", "lamps", "flag" };

    /// <summary>Half-widths from the centre line a prop may stand: beside the road up to about a road's width away.</summary>
    public const float MaxLane = 4f;

    private static readonly Color Mast = Color.FromHex("#EEF1F4");
    private static readonly Color Hub = Color.FromHex("#9AA4AE");
    private static readonly Color SignFace = Color.FromHex("#28B8FF");
    private static readonly Color LampOff = Color.FromHex("#4A5260");
    private static readonly Color LampOn = Color.FromHex("#FFF4C2");

    /// <summary>Stands the prop of <paramref name="placement"/> on the floor pose, <paramref name="lateral"/> metres right.</summary>
    public static SceneObject Add(Transform parent, LevelPlacement placement, Vector3 centre, Quaternion rotation, float lateral, float halfWidth, Color accent)
    {
        var root = new SceneObject($"{placement.Kind} {placement.At:F0} m", parent);
        var upright = Rotations.LookRotation(Flat(rotation.Forward()));
        root.Transform.SetPositionAndRotation(centre + rotation.Right() * lateral, placement.Kind == "lamps" ? rotation : upright);
        switch (placement.Kind)
        {
            case "wind-turbine": WindTurbine(root, placement.Speed); break;
            case "spinner": Spinner(root, placement.Speed); break;
            case "lamps": Lamps(root, halfWidth); break;
            default: Flag(root, accent); break;
        }
        return root;
    }

    /// <summary>A tall mast with a hub and three blades turning about the mast's facing axis.</summary>
    private static void WindTurbine(SceneObject root, float speed)
    {
        const float height = 26f;
        Part(root, "Mast", Vector3.Zero, new ChunkyMesh().Prism(new Vector3(0f, height / 2f, 0f), Vectors.Up, height, 8, 0.7f, Mast, Mast)
            .Box(new Vector3(0f, height, -0.6f), new Vector3(1.6f, 1.6f, 3f), Mast).Build("Mast"));
        var blades = new ChunkyMesh().Prism(Vector3.Zero, Vectors.Forward, 0.8f, 8, 0.6f, Hub, Hub);
        for (var k = 0; k < 3; k++)
        {
            var turn = Rotations.AngleAxis(120f * k, Vectors.Forward);
            blades.Box(Vector3.Transform(new Vector3(0f, 6f, 0f), turn), new Vector3(1.1f, 12f, 0.25f), Mast, turn);
        }
        var hub = Part(root, "Blades", new Vector3(0f, height, 1.2f), blades.Build("Blades"));
        var body = hub.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var turbine = root.AddComponent<WindTurbine>();
        turbine.bladeRigidbody = body;
        turbine.speed = 40f * speed;
    }

    /// <summary>A sign on a post, turning about the post.</summary>
    private static void Spinner(SceneObject root, float speed)
    {
        Part(root, "Post", Vector3.Zero, new ChunkyMesh().Prism(new Vector3(0f, 2.5f, 0f), Vectors.Up, 5f, 6, 0.2f, Mast, Mast).Build("Post"));
        var sign = Part(root, "Sign", new Vector3(0f, 5.6f, 0f), new ChunkyMesh().Box(Vector3.Zero, new Vector3(4f, 2f, 0.3f), SignFace)
            .Box(Vector3.Zero, new Vector3(4.3f, 0.3f, 0.35f), Mast).Build("Sign"));
        var turn = sign.AddComponent<Obstacle_rota>();
        turn.y = true;
        turn.speed = (int)MathF.Round(90f * speed);
        turn.local = true;
    }

    /// <summary>
    /// A gate of lamps over the road: dark until something drives through its trigger, then lit. The lit and the dark
    /// lamps are two renderers, one shown and one hidden.
    /// </summary>
    private static void Lamps(SceneObject root, float halfWidth)
    {
        var span = 2f * (halfWidth + 2.6f);
        var frame = new ChunkyMesh();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            frame.Box(new Vector3(side * span / 2f, 3.5f, 0f), new Vector3(0.5f, 7f, 0.5f), Mast);
        frame.Box(new Vector3(0f, 7f, 0f), new Vector3(span + 0.5f, 0.5f, 0.5f), Mast);
        Part(root, "Frame", Vector3.Zero, frame.Build("Frame"));
        Mesh Bulbs(Color color)
        {
            var bulbs = new ChunkyMesh();
            for (var k = 0; k < 7; k++)
                bulbs.Box(new Vector3(-span / 2f + span * (k + 0.5f) / 7f, 6.5f, 0f), new Vector3(0.7f, 0.5f, 0.7f), color);
            return bulbs.Build("Bulbs");
        }
        var dark = Part(root, "Dark", Vector3.Zero, Bulbs(LampOff)).GetComponent<MeshRenderer>()!;
        var lit = Part(root, "Lit", Vector3.Zero, Bulbs(LampOn), ShaderNames.Unlit).GetComponent<MeshRenderer>()!;
        lit.Enabled = false;
        // Above the road and inside its rails, which are part of the road's collider: only cars pass through.
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2f * halfWidth + 2f, 5f, 2f);
        trigger.Center = new Vector3(0f, 3.1f, 0f);
        var lights = root.AddComponent<ActiveRendererTrigger>();
        lights.renderersEnabled = [lit];
        lights.renderersDisabled = [dark];
    }

    /// <summary>A white banner on a pole, coloured through its renderer's own overrides in the world's accent.</summary>
    private static void Flag(SceneObject root, Color accent)
    {
        Part(root, "Pole", Vector3.Zero, new ChunkyMesh().Prism(new Vector3(0f, 4f, 0f), Vectors.Up, 8f, 6, 0.12f, Mast, Mast).Build("Pole"));
        var banner = Part(root, "Banner", new Vector3(0f, 6.4f, 1.1f), new ChunkyMesh().Box(Vector3.Zero, new Vector3(0.08f, 2.6f, 2.1f), Color.White).Build("Banner"));
        banner.AddComponent<MaterialColorControl>().color = accent;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, string shader = ShaderNames.Lit)
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = localPosition;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(shader) { Name = name };
        return part;
    }

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vectors.Forward;
    }
}
