/*
 * Registers a factory for each sound path, which ties the clip to its volume channel; the paths
 * built here are the ones that Resources.Require has to be given.
 */
using GameDataTable;
using Quarn.AudioSystem;

namespace Game.Content;

/// <summary>Makes the clips of "Sounds" playable: strikes through their table, the rest under "Audio".</summary>
internal static class SoundLibrary
{
    [ResourceSet]
    private static void Register()
    {
        Add(VolumeType.Music, "Music");
        Add(VolumeType.UI, "Click", "Tick");
        Add(VolumeType.SFX, "Coin", "Coin Burst", "Unlock", "Win", "Lose");
        // Several rows may name the same clip, so Distinct registers each path once; without a
        // table, no strikes are added.
        foreach (var name in (KlakkaBallTouchSfxTable.Rows ?? []).Select(row => row.linkAudioAsset).Distinct())
            Add(KlakkaBallTouchSfxRow.Folder + name, $"Strike {name}", VolumeType.SFX);
    }

    private static void Add(VolumeType channel, params string[] names)
    {
        foreach (var name in names) Add($"Audio/{name}", name, channel);
    }

    private static void Add(string path, string clip, VolumeType channel) =>
        Resources.Register(path, () => AudioSetup.Sound($"Sounds/{clip}", channel));
}
