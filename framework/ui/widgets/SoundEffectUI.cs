using Quarn.AudioSystem;

namespace Quarn.UI;

/// <summary>Plays a sound when its object is pressed, and another when it is clicked.</summary>
public sealed class SoundEffectUI : Component, IPointerDownHandler, IPointerClickHandler
{
    public ModuleData m_onPointerDown = new();
    public ModuleData m_onClick = new();

    public void OnPointerDown(PointerEvent pointer) => m_onPointerDown.Play();

    public void OnPointerClick(PointerEvent pointer) => m_onClick.Play();

    /// <summary>One of the sounds, and whether it is used.</summary>
    public sealed class ModuleData
    {
        public bool m_turnOn;
        public AudioAsset? audioAsset;

        internal void Play()
        {
            if (m_turnOn) AudioManager.Play(audioAsset);
        }
    }
}
