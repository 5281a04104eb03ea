using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>Switches renderers once as the camera comes within its radius and once as it leaves.</summary>
public sealed class Occluder : Component
{
    public enum State
    {
        None = 0,
        Enter = 1,
        Exit = 2,
    }

    /// <summary>Metres.</summary>
    public float radius;

    public bool onEnterEnabled;

    public MeshRenderer?[] onEnterRenderers = [];

    public bool onExitEnabled;

    public MeshRenderer?[] onExitRenderers = [];

    public State state;

    /// <summary>The object's local position when it was created.</summary>
    public Vector3 position;

    protected override void Awake() => position = Transform.LocalPosition;

    public void CheckActive(Vector3 cameraPosition)
    {
        var inside = Vector3.DistanceSquared(position, cameraPosition) < radius * radius;
        if (inside && state == State.None)
        {
            state = State.Enter;
            Switch(onEnterRenderers, onEnterEnabled);
        }
        else if (!inside && state == State.Enter)
        {
            state = State.Exit;
            Switch(onExitRenderers, onExitEnabled);
        }
    }

    private static void Switch(MeshRenderer?[] renderers, bool enabled)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is not null)
                renderer.Enabled = enabled;
        }
    }

    /// <summary>Places the occluder on the nearest road sample, as the road's placement tool does.</summary>
    public void Snap()
    {
        var result = SplineSnap.Snap(Transform.Position);
        Transform.SetPositionAndRotation(result.position, result.rotation);
    }
}
