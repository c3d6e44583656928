namespace Quarn.Engine;

/// <summary>A control that a click switches on or off.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    /// <summary>Raised for every change, also one made by code.</summary>
    public SceneEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? Checkmark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Checkmark?.SetActive(value);
            OnValueChanged.Invoke(value);
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) IsOn = !IsOn;
    }

    protected override void OnEnable() => Checkmark?.SetActive(IsOn);
}
