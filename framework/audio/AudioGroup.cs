using System.Text.Json.Serialization;

namespace Quarn.AudioSystem;

/// <summary>A kind of sound, and the mixer group that all sounds of the kind play through.</summary>
public sealed class AudioGroup
{
    public long id;
    public string name = "";
    public AudioMixerGroup? audioMixerGroup;

    [JsonIgnore] public long Id => id;
    [JsonIgnore] public string Name => name;
    [JsonIgnore] public AudioMixerGroup? AudioMixerGroup => audioMixerGroup;
}

/// <summary>Tells editing tools that a field holds the id of an <see cref="AudioGroup"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AudioGroupIdFieldAttribute : Attribute;
