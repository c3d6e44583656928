using Quarn.Extensions;
using static Quarn.GroupButtonSystem.ElementButton;

namespace Quarn.GroupButtonSystem;

/// <summary>Makes the element buttons below it a choice of one, or of several.</summary>
public sealed class GroupButton : NodalBehaviour
{
    public SelectMode m_selectMode;

    /// <summary>Selected at the first frame, unless a choice has been made by then.</summary>
    public ElementButton? m_selectOnStart;

    public bool m_clickAgainToUnSelect;

    /// <summary>Only the group's direct children belong to it.</summary>
    public bool m_onlyFirstLayer;

    public GroupButtonEvent m_event = new();

    private bool m_hasSelectOnStart = true;

    /// <summary>How many buttons can be selected at once.</summary>
    public enum SelectMode
    {
        Single,
        Multiple,
    }

    /// <summary>Counts the active members.</summary>
    public int CountButton => ActiveButtons.Count(Reaches);

    private IEnumerable<ElementButton> AllButtons => SceneObject.GetComponentsInChildren<ElementButton>();

    private IEnumerable<ElementButton> ActiveButtons =>
        AllButtons.Where(button => button.SceneObject.ActiveInHierarchy);

    private List<ElementButton> Members =>
        m_onlyFirstLayer ? this.GetComponentsInChildrenFirstLayer<ElementButton>() : [.. AllButtons];

    public void Select(ElementButton button) => Select(button, m_event);

    /// <summary>The index counts all members, active or not.</summary>
    public void Select(int index) => Select(Members[index]);

    /// <summary>Selects the first active member that matches, if there is one.</summary>
    public void Select(Func<ElementButton, bool> predicate) => SelectFirst(predicate, m_event);

    public void UnSelect(ElementButton button) => UnSelect(button, m_event);

    public void SelectAll() => SelectAll(m_event);

    public void UnSelectAll() => Members.ForEach(UnSelect);

    public void Select_NoFireEvent(ElementButton button) => Select(button, events: null);

    public void Select_NoFireEvent(int index) => Select_NoFireEvent(Members[index]);

    public void Select_NoFireEvent(Func<ElementButton, bool> predicate) => SelectFirst(predicate, events: null);

    public void UnSelect_NoFireEvent(ElementButton button) => UnSelect(button, events: null);

    public void SelectAll_NoFireEvent() => SelectAll(events: null);

    public void UnSelectAll_NoFireEvent() => Members.ForEach(UnSelect_NoFireEvent);

    /// <summary>Going to a single choice keeps only the first selected button.</summary>
    public void SetSelectMode(SelectMode mode)
    {
        if (mode == SelectMode.Single && GetButtonSelected() is { } kept) UnSelectOthers(kept, m_event);
        m_selectMode = mode;
    }

    public ElementButton? GetButtonSelected() => GetButtonsSelected().FirstOrDefault();

    public IEnumerable<ElementButton> GetButtonsSelected() => AllButtons.Where(IsSelected);

    /// <summary>The button whose select event is running.</summary>
    public ElementButton? GetButtonSelect() => AllButtons.FirstOrDefault(button => button.m_state == ELState.Select);

    /// <summary>The index counts the active buttons at any depth.</summary>
    public ElementButton GetButtonAt(int index) => ActiveButtons.ElementAt(index);

    /// <summary>Its place among the members, or -1.</summary>
    public int IndexOfFirstSelected() => Members.FindIndex(IsSelected);

    /// <summary>Whether a button below the group is near enough to belong to it.</summary>
    internal bool Reaches(ElementButton button) => !m_onlyFirstLayer || button.Transform.Parent == Transform;

    protected override void OnFirstFrame()
    {
        if (m_hasSelectOnStart && m_selectOnStart is not null) Select(m_selectOnStart);
    }

    private static bool IsSelected(ElementButton button) => button.m_state == ELState.Selected;

    private void Select(ElementButton button, GroupButtonEvent? events)
    {
        if (IsSelected(button))
        {
            if (m_clickAgainToUnSelect) UnSelect(button, events);
            else events?.m_onSelectedAgain.Invoke(button);
            return;
        }

        (button.m_state, button.IsCancelEventSelect) = (ELState.Select, false);
        events?.m_OnSelect.Invoke(button);
        if (button.IsCancelEventSelect) button.m_state = ELState.UnSelected;
        else Confirm(button, events);
        button.UpdateState();
    }

    private void Confirm(ElementButton button, GroupButtonEvent? events)
    {
        if (m_selectMode == SelectMode.Single)
        {
            m_hasSelectOnStart = false;
            UnSelectOthers(button, events);
        }

        button.m_state = ELState.Selected;
        events?.m_OnSelected.Invoke(button);
    }

    private void SelectFirst(Func<ElementButton, bool> predicate, GroupButtonEvent? events)
    {
        if (ActiveButtons.Where(Reaches).FirstOrDefault(predicate) is { } button) Select(button, events);
    }

    private void SelectAll(GroupButtonEvent? events)
    {
        if (m_selectMode == SelectMode.Multiple) Members.ForEach(member => Select(member, events));
        else Log.Info("<color=red>You cannot select all in select mode single</color>");
    }

    private void UnSelect(ElementButton button, GroupButtonEvent? events)
    {
        if (button == m_selectOnStart) m_hasSelectOnStart = false;
        if (button.m_state == ELState.UnSelected) return;
        button.m_state = ELState.UnSelected;
        events?.m_OnUnSelected.Invoke(button);
        button.UpdateState();
    }

    private void UnSelectOthers(ElementButton kept, GroupButtonEvent? events)
    {
        foreach (var member in Members.Where(member => member != kept)) UnSelect(member, events);
    }
}
