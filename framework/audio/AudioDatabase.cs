/*
 * Answers lookups from a dictionary that the first lookup fills from the list, so a group added to
 * the list later is enumerated but not found by its id.
 */
namespace Quarn.AudioSystem;

/// <summary>The audio groups, found by their ids.</summary>
public sealed class AudioDatabase : DataAsset
{
    /// <summary>The last id that was given to a group.</summary>
    public long audioGroupIdSeq = -1;

    public List<AudioGroup> listAudioGroup = [];

    private readonly Dictionary<long, AudioGroup> dictAudioGroup = [];
    private bool initialized;

    public AudioGroup? GetAudioGroup(long audioGroupId)
    {
        InitIfNot();
        // An unknown id is logged and gives null, which GetAudioMixerGroup passes on.
        if (!dictAudioGroup.TryGetValue(audioGroupId, out var group))
            Log.Error($"Cannot find audio group with id: {audioGroupId}");
        return group;
    }

    public AudioMixerGroup? GetAudioMixerGroup(long audioGroupId) => GetAudioGroup(audioGroupId)?.AudioMixerGroup;

    public IEnumerable<AudioGroup> GetIEnumerableAudioGroup()
    {
        foreach (var group in listAudioGroup) yield return group;
    }

    private void InitIfNot()
    {
        if (initialized) return;
        initialized = true;
        // Ids must differ, since Add throws on a repeated key.
        foreach (var group in listAudioGroup) dictAudioGroup.Add(group.Id, group);
    }
}
