using Quarn.AudioSystem;

namespace Game.Content;

/// <summary>Makes each clip of "Sounds" playable as the sound of the same name under "Audio", on its channel.</summary>
internal static class SoundLibrary
{
    [ResourceSet]
    private static void Register()
    {
        Add(VolumeType.Music, "Music");
        Add(VolumeType.UI, "Click", "Tick");
        Add(VolumeType.SFX, "Coin", "Coin Burst", "Unlock", "Win", "Lose");
        Add(VolumeType.SFX, "Strike Wood", "Strike Hardwood", "Strike Bamboo", "Strike Plastic", "Strike Marble");
        Add(VolumeType.SFX, "Strike Rubber", "Strike Bubble", "Strike Metal", "Strike Crystal", "Strike Cosmic");
    }

    private static void Add(VolumeType channel, params string[] names)
    {
        foreach (var name in names)
            Resources.Register($"Audio/{name}", () => AudioSetup.Sound($"Sounds/{name}", channel));
    }
}
