namespace Motovex.Engine.Audio;

/// <summary>
/// A bus of the mixer: its sources and child groups pass through its volume, in decibels, and then through its parent's.
/// Its path is its name below its ancestors, as in "Master/SFX/Car".
/// </summary>
public sealed class AudioMixerGroup
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDecibels = -80f;

    private readonly List<AudioMixerGroup> children = [];

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
        parent?.children.Add(this);
    }

    public string Name { get; }

    public string Path { get; }

    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => children;

    /// <summary>The authored level in decibels, 0 for unchanged.</summary>
    public float VolumeDecibels { get; set; }

    /// <summary>The level an exposed parameter has set, in place of the authored one, until it is cleared.</summary>
    internal float? ParameterDecibels { get; set; }

    public float EffectiveDecibels => ParameterDecibels ?? VolumeDecibels;

    /// <summary>Linear gain of this group and all above it.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
                gain *= DecibelsToGain(group.EffectiveDecibels);
            return gain;
        }
    }

    /// <summary>The loudest a group can be made.</summary>
    public const float LoudestDecibels = 20f;

    /// <summary>Linear gain of a level in decibels: silent at <see cref="SilentDecibels"/> and below, or when not a number.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels > SilentDecibels ? MathF.Pow(10f, MathF.Min(decibels, LoudestDecibels) / 20f) : 0f;

    public override string ToString() => Path;
}
