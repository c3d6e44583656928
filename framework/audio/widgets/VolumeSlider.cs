namespace Quarn.AudioSystem.UI;

/// <summary>Sets its channels with a slider, whatever the slider's own range.</summary>
public sealed class VolumeSlider : VolumeWidget
{
    public Slider slider = null!;

    protected override void OnCreate() => slider.OnValueChanged.AddListener(_ => Save(slider.NormalizedValue));

    protected override void Show(float volume) => slider.NormalizedValue = volume;
}
