namespace Quarn.AudioSystem.UI;

/// <summary>Switches its channels between silence and full volume with a toggle.</summary>
public sealed class VolumeToggle : VolumeWidget
{
    public Toggle toggle = null!;

    protected override void OnCreate() => toggle.OnValueChanged.AddListener(_ => Save(toggle.IsOn ? 1 : 0));

    protected override void Show(float volume) => toggle.IsOn = volume > 0;
}
