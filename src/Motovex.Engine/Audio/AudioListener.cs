using Motovex.Engine.Scenes;

namespace Motovex.Engine.Audio;

/// <summary>The ears of the scene: 3D sources are attenuated and panned by where they lie from this object.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => SceneObject.Engine.Audio.Listener = this;

    protected internal override void OnDisable()
    {
        var mixer = SceneObject.Engine.Audio;
        if (mixer.Listener == this)
            mixer.Listener = null;
    }
}
