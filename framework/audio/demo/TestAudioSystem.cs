namespace Quarn.AudioSystem;

/// <summary>Tries the audio by hand: 0 plays a click, and 1, 2 and 3 set and save the three volumes.</summary>
public sealed class TestAudioSystem : NodalBehaviour
{
    public AudioAsset? importantClick;
    public AudioAsset? normalClick;
    public float musicVolume = 1;
    public float sfxVolume = 1;
    public float uiVolume = 1;

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Digit0)) importantClick.Play();
        if (Input.WasKeyPressed(Key.Digit1)) AudioManager.SetVolumeAndSave(VolumeType.Music, musicVolume);
        if (Input.WasKeyPressed(Key.Digit2)) AudioManager.SetVolumeAndSave(VolumeType.SFX, sfxVolume);
        if (Input.WasKeyPressed(Key.Digit3)) AudioManager.SetVolumeAndSave(VolumeType.UI, uiVolume);
    }
}
