namespace Quarn.AudioSystem;

/// <summary>The standard audio set-up: a mixer channel and a group for each <see cref="VolumeType"/>.</summary>
public static class AudioSetup
{
    private const string MixerPath = "Quarn/AudioSystem/Audio Mixer";
    private const string DatabasePath = "Quarn/AudioSystem/Audio Database";

    /// <summary>Adds the manager to the scene. It takes the saved volumes at the end of its first frame.</summary>
    public static AudioManager AddManager()
    {
        var manager = new SceneObject("Audio Manager").AddComponent(new AudioManager
        {
            audioDatabase = Resources.Require<AudioDatabase>(DatabasePath)!,
            audioMixer = Mixer,
        });
        manager.SceneObject.AddComponent<AutoLoadVolumeSaved>();
        return manager;
    }

    /// <summary>Makes a sound that plays the clip at this path on a channel.</summary>
    public static AudioAsset Sound(string clipPath, VolumeType channel) =>
        new() { audioClip = Resources.Require<AudioClip>(clipPath), audioGroupId = (long)channel };

    private static AudioMixer Mixer => Resources.Require<AudioMixer>(MixerPath)!;

    [Resource(MixerPath)]
    private static AudioMixer BuildMixer() =>
        new([.. Enum.GetValues<VolumeType>().Select(channel => channel.ToFloatFieldInAudioMixer())]);

    [Resource(DatabasePath)]
    private static AudioDatabase BuildDatabase()
    {
        var groups = Enum.GetValues<VolumeType>().Select(channel => new AudioGroup
        {
            id = (long)channel,
            name = channel.ToString(),
            audioMixerGroup = Mixer.GetGroup(channel.ToFloatFieldInAudioMixer()),
        }).ToList();
        return new AudioDatabase { listAudioGroup = groups, audioGroupIdSeq = groups[^1].Id };
    }
}
