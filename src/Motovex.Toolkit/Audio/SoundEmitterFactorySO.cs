using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

/// <summary>Makes emitters from the emitter template; without one, a plain object with a source.</summary>
public sealed class SoundEmitterFactorySO : FactorySO<SoundEmitter>
{
    /// <summary>Template address of the emitter; empty for a plain one.</summary>
    public string prefab = "";

    public override SoundEmitter Create()
    {
        var engine = Motovex.Engine.Engine.Current;
        var made = string.IsNullOrEmpty(prefab) ? new SceneObject("SoundEmitter") : engine.Assets.Instantiate(prefab);
        if (made.GetComponent<AudioSource>() is null)
            made.AddComponent<AudioSource>().PlayOnAwake = false;
        return made.GetComponent<SoundEmitter>() ?? made.AddComponent<SoundEmitter>();
    }
}
