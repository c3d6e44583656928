using DataSystem;
using Quarn.AudioSystem;

namespace UI;

/// <summary>A row of buttons, one for each rarity, of which the chosen one is lit and a little larger.</summary>
public sealed class GroupButtonFilterKlakkaRarity : Component
{
    private const float SelectedScale = 1.15f;
    private const float ScaleDuration = 0.15f;

    public List<ButtonData> listButtonData = [];
    public AudioAsset? clickSfx;
    public Action<KlakkaRarity>? onRaritySelected;

    private readonly List<Tween> listCurrentButtonTween = [];

    public void SelectRarity(KlakkaRarity rarity)
    {
        onRaritySelected?.Invoke(rarity);
        SelectRaritySilent(rarity);
    }

    /// <summary>Changes the look, and tells nobody.</summary>
    public void SelectRaritySilent(KlakkaRarity rarity)
    {
        listCurrentButtonTween.ForEach(tween => tween.Kill());
        listCurrentButtonTween.Clear();
        foreach (var data in listButtonData)
        {
            var isSelected = data.rarity == rarity;
            data.selectedUI?.SetActive(isSelected);
            var tween = data.button.Transform.DoScale(isSelected ? SelectedScale : 1, ScaleDuration);
            listCurrentButtonTween.Add(tween);
            tween.SetEase(Ease.Linear)
                .OnUpdate(() => LayoutSystem.RebuildNow(RectTransform))
                .OnComplete(() => listCurrentButtonTween.Remove(tween));
        }
    }

    protected override void OnCreate()
    {
        foreach (var data in listButtonData) data.button.OnClick.AddListener(() => OnButtonClick(data.rarity));
    }

    private void OnButtonClick(KlakkaRarity rarity)
    {
        SelectRarity(rarity);
        clickSfx?.Play();
    }

    /// <summary>A button, and the rarity that it stands for.</summary>
    public sealed class ButtonData
    {
        public Button button = null!;
        public KlakkaRarity rarity;

        /// <summary>Shown while this rarity is the chosen one.</summary>
        public SceneObject? selectedUI;
    }
}
