namespace Quarn.TabSystem;

/// <summary>A tab button that shows its state on one image.</summary>
public abstract class TabButtonWithImage : TabButton
{
    public Image imageBackground = null!;

    protected override void Reset()
    {
        base.Reset();
        imageBackground ??= GetComponent<Image>()!;
    }
}

/// <summary>Tints its image while its tab is selected.</summary>
public sealed class TabButtonChangeColor : TabButtonWithImage
{
    public Color normalColor = Color.White;
    public Color selectedColor = new(0, 1, 0);

    public override void OnTabViewTransition() => imageBackground.Color = IsSelected ? selectedColor : normalColor;
}

/// <summary>Swaps its image's sprite while its tab is selected.</summary>
public sealed class TabButtonChangeSprite : TabButtonWithImage
{
    public Sprite? normalSprite;
    public Sprite? selectedSprite;

    public override void OnTabViewTransition() => imageBackground.Sprite = IsSelected ? selectedSprite : normalSprite;
}

/// <summary>Shows one object while its tab is selected, and another while it is not.</summary>
public sealed class TabButtonChangeUI : TabButton
{
    public SceneObject normalUI = null!;
    public SceneObject selectedUI = null!;

    public override void OnTabViewTransition()
    {
        normalUI.SetActive(!IsSelected);
        selectedUI.SetActive(IsSelected);
    }
}

/// <summary>Looks the same whichever tab is selected.</summary>
public sealed class TabButtonDoNothing : TabButton
{
    public override void OnTabViewTransition() { }
}
