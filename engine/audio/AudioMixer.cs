namespace Quarn.Engine;

/// <summary>A set of groups, each of which exposes its volume in decibels as a parameter of the group's name.</summary>
public sealed class AudioMixer(params string[] groupNames) : Asset
{
    private readonly Dictionary<string, AudioMixerGroup> groups =
        groupNames.ToDictionary(name => name, name => new AudioMixerGroup { Name = name });

    public AudioMixerGroup GetGroup(string name) => groups[name];

    /// <summary>False when there is no such parameter.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!groups.TryGetValue(name, out var group)) return false;
        group.Decibels = decibels;
        return true;
    }

    /// <summary>False, with 0 decibels, when there is no such parameter.</summary>
    public bool TryGetFloat(string name, out float decibels)
    {
        var exists = groups.TryGetValue(name, out var group);
        decibels = group?.Decibels ?? 0;
        return exists;
    }
}

/// <summary>A channel of a mixer. The sources that play through it follow its volume.</summary>
public sealed class AudioMixerGroup : Asset
{
    private const float SilentDecibels = -80;
    private const float LoudestDecibels = 20;

    internal AudioMixerGroup() { }

    internal float Decibels { get; set; }

    internal float Gain => Decibels > SilentDecibels ? MathF.Pow(10, Math.Min(Decibels, LoudestDecibels) / 20) : 0;
}
