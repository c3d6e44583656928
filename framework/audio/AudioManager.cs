using System.Diagnostics.CodeAnalysis;
using Quarn.Extensions;
using Quarn.Utilities;

namespace Quarn.AudioSystem;

/// <summary>Plays sounds through their groups, and sets the volumes of the mixer's channels.</summary>
/// <remarks>Without a manager there is no mixer: sounds play unrouted, and every volume reads as full.</remarks>
public sealed class AudioManager : NodalBehaviour
{
    public const float minDb = AudioMixerExtension.QuietestDb;
    public const float maxDb = AudioMixerExtension.FullDb;

    /// <summary>Written for a volume of 0, since <see cref="minDb"/> can still be heard.</summary>
    public const float zeroDb = AudioMixerExtension.SilentDb;

    public AudioDatabase audioDatabase = null!;
    public AudioMixer audioMixer = null!;

    private static readonly Dictionary<AudioClip, (string Of, string Name)> controllerNames =
        new(ReferenceEqualityComparer.Instance);
    private static AudioManager? instance;

    public static AudioManager? Instance => instance;

    public AudioDatabase AudioDatabase => audioDatabase;

    /// <summary>Plays on a pooled source, which is reused once the sound is over. Null when nothing plays.</summary>
    public static AudioSourceController? Play(AudioAsset? audioAsset)
    {
        if (!Validate(audioAsset)) return null;
        var controller = AudioSourceControllerPool.GetFromPool();
        controller.SceneObject.Name = ControllerName(audioAsset.AudioClip!);
        controller.AudioClip = audioAsset.AudioClip;
        controller.OutputAudioMixerGroup = GetAudioMixerGroup(audioAsset);
        controller.Play();
        return controller;
    }

    public static void PlayOnAudioSource(AudioSource audioSource, AudioAsset? audioAsset)
    {
        if (!Validate(audioAsset)) return;
        audioSource.Stop();
        audioSource.Clip = audioAsset.AudioClip;
        audioSource.OutputGroup = GetAudioMixerGroup(audioAsset);
        audioSource.Play();
    }

    public static void SetVolumeAndSave(VolumeType volumeType, float volume)
    {
        SetVolume(volumeType, volume);
        AudioSettingDI.SetVolume(volumeType, volume);
    }

    public static void SetVolume(VolumeType volumeType, float volume) =>
        SetVolume(volumeType.ToFloatFieldInAudioMixer(), volume);

    public static void SetVolume(string volumeName, float volume) => instance?.audioMixer.SetVolume(volumeName, volume);

    public static float GetVolume(VolumeType volumeType) => GetVolume(volumeType.ToFloatFieldInAudioMixer());

    public static float GetVolume(string volumeName)
    {
        if (instance?.audioMixer is not { } mixer) return 1;
        if (mixer.TryGetFloat(volumeName, out _)) return Math.Min(mixer.GetVolume(volumeName), 1);
        Log.Error("Cannot getFloat audio mixer group with name: " + volumeName);
        return 1;
    }

    public static AudioGroup? GetAudioGroup(long audioGroupId) => instance?.audioDatabase.GetAudioGroup(audioGroupId);

    public static AudioGroup? GetAudioGroup(AudioAsset audioAsset) => GetAudioGroup(audioAsset.AudioGroupId);

    public static AudioMixerGroup? GetAudioMixerGroup(long audioGroupId) =>
        instance?.audioDatabase.GetAudioMixerGroup(audioGroupId);

    public static AudioMixerGroup? GetAudioMixerGroup(AudioAsset audioAsset) =>
        GetAudioMixerGroup(audioAsset.AudioGroupId);

    protected override void OnCreate() => SingleInstance.Claim(this, ref instance);

    protected override void OnFrame() => AudioSourceControllerPool.Update();

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    /// <summary>Kept for each clip, since sounds start between strikes too, when nothing is to be allocated.</summary>
    private static string ControllerName(AudioClip clip)
    {
        // A clip may be renamed.
        if (controllerNames.TryGetValue(clip, out var known) && ReferenceEquals(known.Of, clip.Name)) return known.Name;
        var name = "[ASC] " + clip.Name;
        controllerNames[clip] = (clip.Name, name);
        return name;
    }

    private static bool Validate([NotNullWhen(true)] AudioAsset? audioAsset)
    {
        if (audioAsset is null) Log.Error("Cannot play because audio asset is empty!");
        else if (audioAsset.AudioClip is null) Log.Error("Cannot play because audio clip is empty!");
        return audioAsset?.AudioClip is not null;
    }
}
