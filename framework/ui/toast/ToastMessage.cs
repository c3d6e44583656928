namespace Quarn.ToastSystem;

/// <summary>What a toast says, how it looks and for how many seconds.</summary>
public abstract class ToastMessage
{
    public string? message;
    public float duration;
    public Color textColor;
    public Color backgroundColor;
}
