namespace Quarn.AudioSystem.UI;

/// <summary>Shows the volume of its first channel, and sets and saves those of all its channels.</summary>
public abstract class VolumeWidget : Component
{
    public List<VolumeType> listVolumeType = [];

    private bool isShowing;

    protected override void OnEnable()
    {
        if (listVolumeType is not [var first, ..]) return;
        // Controls report a value set by code as a change, and merely opening the settings must not save.
        isShowing = true;
        Log.Guard(Show, AudioManager.GetVolume(first));
        isShowing = false;
    }

    protected abstract void Show(float volume);

    protected void Save(float volume)
    {
        if (isShowing) return;
        foreach (var channel in listVolumeType) AudioManager.SetVolumeAndSave(channel, volume);
    }
}
