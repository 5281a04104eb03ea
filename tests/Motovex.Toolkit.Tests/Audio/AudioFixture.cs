/*
 * Builds the sound setup that the audio tests share: a manager wired to an effects channel, a
 * music channel and an emitter pool. The constructor lets a test prepare the engine first, then
 * assembles the manager and runs one frame. Tests then raise events on the channels and read the
 * results from the pool, the manager or the mixer.
 */
using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Toolkit.Audio;

namespace Motovex.Toolkit.Tests.Audio;

/// <summary>An audio manager on its channels, with the game's mixer, in a headless run that records what it plays.</summary>
internal sealed class AudioFixture : IDisposable
{
    /// <summary>
    /// `beforeStart` runs before the manager exists, so anything it stores, such as a saved volume,
    /// is there when the manager starts.
    /// </summary>
    public AudioFixture(Action<ToolkitScene>? beforeStart = null)
    {
        beforeStart?.Invoke(Scene);
        (Manager, Effects, Music, Pool) = Scene.Within(() =>
        {
            var effects = GameAsset.Create<AudioCueEventChannelSO>("SFXChannel");
            var music = GameAsset.Create<AudioCueEventChannelSO>("MusicChannel");
            var pool = GameAsset.Create<SoundEmitterPoolSO>("Emitters");
            var holder = new SceneObject("AudioManager");
            // The channels and pool are assigned before the holder enters the active scene, so the
            // manager finds them when it starts.
            var manager = holder.AddComponent<AudioManager>();
            (manager.m_SFXEventChannel, manager.m_MusicEventChannel, manager.m_Pool) = (effects, music, pool);
            Scene.Engine.Scenes.ActiveScene.Add(holder);
            return (manager, effects, music, pool);
        });
        Configuration = Scene.Within(() => GameAsset.Create<AudioConfigurationSO>("Config", c => c.SpatialBlend = 0f));
        Scene.Frames(1);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, which is why `beforeStart` can
    /// already use the scene.
    /// </summary>
    public ToolkitScene Scene { get; } = new(recordAudio: true);

    public AudioManager Manager { get; }

    public AudioCueEventChannelSO Effects { get; }

    public AudioCueEventChannelSO Music { get; }

    public SoundEmitterPoolSO Pool { get; }

    public AudioConfigurationSO Configuration { get; }

    /// <summary>
    /// Call it inside `Within`, as the tests do. With no clips given, the cue holds an empty array.
    /// </summary>
    public static AudioCueSO Cue(string name, bool looping, params AudioClip[] clips) =>
        GameAsset.Create<AudioCueSO>(name, c => (c.looping, c.m_AudioClip.audioClips) = (looping, clips));

    /// <summary>
    /// Asks the mixer itself, not the manager, so a test sees the level that was applied.
    /// </summary>
    public float Decibels(string parameter) => Scene.Within(() =>
    {
        Scene.Engine.Audio.GetFloat(parameter, out var decibels);
        return decibels;
    });

    public void Dispose() => Scene.Dispose();
}
