namespace UI;

/// <summary>An icon and the label that goes with it.</summary>
public sealed class ItemIconAndText : Component
{
    public Image imageIcon = null!;
    public Textel txtText = null!;

    public Sprite? Icon
    {
        get => imageIcon.Sprite;
        set => imageIcon.Sprite = value;
    }

    public string Text
    {
        get => txtText.Text;
        set => txtText.Text = value;
    }
}
