namespace Quarn.Engine;

/// <summary>A control that reports clicks, and can show that it is pressed or disabled.</summary>
public class Button : Control, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    private bool isPressed;

    public SceneEvent OnClick { get; } = new();
    public ButtonTransition Transition { get; set; }

    /// <summary>A look that has no colour takes the normal one.</summary>
    public Dictionary<ButtonLook, Color> Colors { get; } = new() { [ButtonLook.Normal] = Color.White };

    /// <summary>A look that has no sprite shows the image's own.</summary>
    public Dictionary<ButtonLook, Sprite> Sprites { get; } = [];

    public virtual void OnPointerDown(PointerEvent pointer) => SetPressed(IsUsable);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    public virtual void OnPointerExit(PointerEvent pointer) => SetPressed(false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) OnClick.Invoke();
    }

    protected override void OnEnable() => SetPressed(false);

    protected override void OnInteractableChanged() => RefreshLook();

    /// <summary>Chooses the look, whenever the button is shown, pressed, let go, enabled or disabled.</summary>
    protected virtual void RefreshLook() =>
        Show(!Interactable ? ButtonLook.Disabled : isPressed ? ButtonLook.Pressed : ButtonLook.Normal);

    protected void Show(ButtonLook look)
    {
        var image = GetComponent<Image>();
        switch (Transition)
        {
            case ButtonTransition.ColorTint when image is not null:
                image.Color = Colors.GetValueOrDefault(look, Colors[ButtonLook.Normal]);
                break;
            case ButtonTransition.SpriteSwap when image is not null:
                image.OverrideSprite = Sprites.GetValueOrDefault(look);
                break;
            case ButtonTransition.Animation when GetComponent<Animator>() is { } animator:
                foreach (var trigger in Enum.GetNames<ButtonLook>()) animator.ResetTrigger(trigger);
                animator.SetTrigger(look.ToString());
                break;
        }
    }

    private void SetPressed(bool pressed)
    {
        isPressed = pressed;
        RefreshLook();
    }
}
