namespace Quarn.GroupButtonSystem;

/// <summary>A button that can stay selected. A click asks the nearest group above it to select it.</summary>
public sealed class ElementButton : Button
{
    public ELState m_state = ELState.UnSelected;

    /// <summary>Where a button stands in its group.</summary>
    public enum ELState
    {
        /// <summary>About to be selected, while the group's listeners may still object.</summary>
        Select = 0,
        Selected = 1,
        UnSelected = 3,
    }

    /// <summary>A listener of the group's select event sets this to cancel that selection.</summary>
    public bool IsCancelEventSelect { get; set; }

    public void UpdateState()
    {
        if (!Interactable) TransitionToDisabled();
        else if (m_state == ELState.UnSelected) TransitionToNormal();
        else if (m_state == ELState.Selected) TransitionToSelected();
        else Log.Info("WTF");
    }

    public void TransitionToNormal() => Show(ButtonLook.Normal);

    public void TransitionToSelected() => Show(ButtonLook.Selected);

    public void TransitionToPressed() => Show(ButtonLook.Pressed);

    public void TransitionToDisabled() => Show(ButtonLook.Disabled);

    /// <summary>Does nothing, since a highlight would hide which button is selected.</summary>
    public void TransitionToHighLighted() { }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsUsable) TransitionToPressed();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable) return;
        base.OnPointerClick(pointer);
        // The click's own listeners may have disabled the button.
        if (Interactable && GetComponentInParent<GroupButton>() is { } group && group.Reaches(this)) group.Select(this);
    }

    protected override void RefreshLook() => UpdateState();
}
