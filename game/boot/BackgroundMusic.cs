using Quarn.AudioSystem;

namespace Game.Boot;

/// <summary>Plays the music loop from the start of the game to its end, through every change of scene.</summary>
public sealed class BackgroundMusic : NodalBehaviour
{
    public AudioAsset? music;
    public AudioSource source = null!;

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnFirstFrame() => StartRoutine(PlayAtSavedVolume());

    private IEnumerator PlayAtSavedVolume()
    {
        // The saved volumes arrive at the end of the first frame, and a player who muted the music must hear none.
        yield return new WaitForEndOfFrame();
        yield return null;
        music.PlayOnAudioSource(source);
    }
}
