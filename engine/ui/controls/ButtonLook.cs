namespace Quarn.Engine;

/// <summary>The states that a button can show.</summary>
public enum ButtonLook
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>The means by which a button shows its state.</summary>
public enum ButtonTransition
{
    None,
    ColorTint,
    SpriteSwap,

    /// <summary>Raises the trigger that is named after the look, on the button's animator.</summary>
    Animation,
}
