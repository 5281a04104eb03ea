using Motovex.Engine.Scenes;

namespace Motovex.Engine.Audio;

/// <summary>
/// The ears of the scene: 3D sources are attenuated and panned by where they lie from this object. With several, the one
/// switched on last listens.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => SceneObject.Engine.Audio.AddListener(this);

    protected internal override void OnDisable() => SceneObject.Engine.Audio.RemoveListener(this);
}
