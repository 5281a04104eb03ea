using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Graphics;

/// <summary>
/// The sun: a directional light shining along its object's forward axis. The brightest live light is the one the
/// cameras use; without one the scene's environment supplies a sun.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.93f, 0.8f);

    /// <summary>Multiplies the colour; 1 is a clear noon.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Where the light travels to, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => Engine.Renderer.Add(this);

    protected internal override void OnDisable() => Engine.Renderer.Remove(this);
}
