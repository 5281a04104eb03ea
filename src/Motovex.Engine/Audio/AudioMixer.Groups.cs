namespace Motovex.Engine.Audio;

// The mixer's groups, found by path, and the exposed parameters that set their levels by name.
public sealed partial class AudioMixer
{
    /// <summary>The group at <paramref name="path"/>, made with any missing groups above it; every path starts at "Master".</summary>
    public AudioMixerGroup AddGroup(string path)
    {
        if (groups.TryGetValue(path, out var found))
            return found;
        var cut = path.LastIndexOf('/');
        if (cut <= 0)
            throw new ArgumentException($"Mixer group '{path}' is not below Master.", nameof(path));
        var parent = AddGroup(path[..cut]);
        var group = new AudioMixerGroup(path[(cut + 1)..], parent);
        groups.Add(group.Path, group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string path) => groups.GetValueOrDefault(path);

    /// <summary>Groups whose path contains <paramref name="subPath"/>, in the order they were made.</summary>
    public List<AudioMixerGroup> FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var group in groups.Values)
        {
            if (group.Path.Contains(subPath, StringComparison.Ordinal))
                found.Add(group);
        }
        return found;
    }

    /// <summary>Lets <see cref="SetFloat"/> set <paramref name="group"/>'s level under <paramref name="name"/>.</summary>
    public void Expose(string name, AudioMixerGroup group) => parameters[name] = group;

    /// <summary>Sets an exposed level in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!parameters.TryGetValue(name, out var group) || !float.IsFinite(decibels))
            return false;
        group.ParameterDecibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed level in decibels; false when no parameter has that name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        decibels = 0f;
        if (!parameters.TryGetValue(name, out var group))
            return false;
        decibels = group.EffectiveDecibels;
        return true;
    }

    /// <summary>Gives the group back its authored level.</summary>
    public bool ClearFloat(string name)
    {
        if (!parameters.TryGetValue(name, out var group))
            return false;
        group.ParameterDecibels = null;
        return true;
    }
}
