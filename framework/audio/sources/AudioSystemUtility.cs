/*
 * Puts a source back to one fixed set of values before the pool hands it out again; the clip is
 * not among them, so GetFromPool clears it separately.
 */
namespace Quarn.AudioSystem;

/// <summary>Helpers for audio sources that are reused.</summary>
public static class AudioSystemUtility
{
    /// <summary>Stops the source, and undoes whatever its last user set.</summary>
    public static void ResetAudioSource(AudioSource audioSource)
    {
        audioSource.Stop();
        audioSource.OutputGroup = null;
        audioSource.Mute = false;
        audioSource.BypassEffects = false;
        audioSource.BypassListenerEffects = false;
        audioSource.BypassReverbZones = false;
        audioSource.PlayOnEnable = true;
        // A source left looping would never pass the controller's end-of-clip check, and so would
        // not return to the pool by itself.
        audioSource.Loop = false;
        audioSource.Priority = 128;
        audioSource.Volume = 1;
        audioSource.Pitch = 1;
        audioSource.StereoPan = 0;
        audioSource.SpatialBlend = 0;
        audioSource.ReverbZoneMix = 1;
        audioSource.DopplerLevel = 1;
        audioSource.Spread = 0;
        audioSource.Rolloff = AudioRolloff.Logarithmic;
        audioSource.MinDistance = 1;
        audioSource.MaxDistance = 500;
    }
}
