namespace Quarn.AudioSystem.UI;

/// <summary>Switches its channels between silence and full volume with buttons, and shows one of two looks.</summary>
public sealed class VolumeChangeUI : VolumeWidget
{
    private const float SilenceTolerance = 1e-6f;

    public List<Button> listButtonChange = [];
    public SceneObject offUI = null!;
    public SceneObject onUI = null!;

    private bool isOn;

    protected override void OnCreate()
    {
        foreach (var button in listButtonChange) button.OnClick.AddListener(Switch);
    }

    protected override void Show(float volume)
    {
        isOn = volume > SilenceTolerance;
        offUI.SetActive(!isOn);
        onUI.SetActive(isOn);
    }

    private void Switch()
    {
        var volume = isOn ? 0 : 1;
        Save(volume);
        Show(volume);
    }
}
