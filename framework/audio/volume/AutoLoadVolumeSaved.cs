namespace Quarn.AudioSystem;

/// <summary>Gives the mixer the saved volumes at the end of its first frame.</summary>
public sealed class AutoLoadVolumeSaved : NodalBehaviour
{
    protected override void OnFirstFrame() => StartRoutine(LoadVolumes());

    private static IEnumerator LoadVolumes()
    {
        yield return new WaitForEndOfFrame();
        foreach (var channel in Enum.GetValues<VolumeType>())
            AudioManager.SetVolume(channel, AudioSettingDI.GetVolume(channel));
    }
}
