namespace Quarn.UI.ProgressSystem;

/// <summary>Shows a share as so many filled items of a row; any progress at all fills the first.</summary>
public abstract class ProgressRowTarget<TItem> : ProgressShareTarget
{
    /// <summary>So near to 1, the row is full.</summary>
    private const float Tolerance = 1e-6f;

    public List<TItem> items = [];

    protected sealed override void Show(float progress)
    {
        var filled = progress <= 0 ? 0
            : progress > 1 - Tolerance ? items.Count
            : Math.Max(1, (int)(progress * items.Count));
        for (var i = 0; i < items.Count; i++) Show(items[i], i < filled);
    }

    protected abstract void Show(TItem item, bool isFilled);
}

/// <summary>Colours a row of images.</summary>
public sealed class ProgressTargetImageChangeColor : ProgressRowTarget<Image>
{
    public Color emptyColor = new(0.5f, 0.5f, 0.5f);
    public Color fillColor = new(0, 1, 0);

    protected override void Show(Image item, bool isFilled) => item.Color = isFilled ? fillColor : emptyColor;
}

/// <summary>Swaps the sprites of a row of images.</summary>
public sealed class ProgressTargetImageChangeSprite : ProgressRowTarget<Image>
{
    public Sprite? emptySprite;
    public Sprite? fillSprite;

    protected override void Show(Image item, bool isFilled) => item.Sprite = isFilled ? fillSprite : emptySprite;
}

/// <summary>Shows and hides a row of objects.</summary>
public sealed class ProgressTargetSetActiveObject : ProgressRowTarget<SceneObject>
{
    protected override void Show(SceneObject item, bool isFilled) => item.SetActive(isFilled);
}
