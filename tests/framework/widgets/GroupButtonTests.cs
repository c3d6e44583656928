/*
 * Taps and direct calls drive one button group, and the tests compare the recorded events, the
 * selected buttons and the tint colours. The constructor builds a and b directly under the group
 * and a third button one level deeper, then adds listeners that write to the shared events list,
 * so that the order across the four event kinds can be checked. Silent variants leave that list
 * untouched, which lets a test set up a state without clearing it.
 */
using Quarn.GroupButtonSystem;
using Quarn.UI;
using Tests.Controls;

namespace Tests.Widgets;

public sealed class GroupButtonTests : CanvasTest
{
    private readonly List<string> events = [];
    private readonly GroupButton group;
    private readonly ElementButton a, b, nested;

    public GroupButtonTests()
    {
        group = Box(Overlay).AddComponent<GroupButton>();
        (a, b) = (AddButton("a", group, -200), AddButton("b", group, 0));
        nested = AddButton("nested", group.Group("Inner"), 200);
        group.m_event.m_OnSelect.AddListener(button => events.Add($"select {button.Name}"));
        group.m_event.m_OnSelected.AddListener(button => events.Add($"selected {button.Name}"));
        group.m_event.m_onSelectedAgain.AddListener(button => events.Add($"again {button.Name}"));
        group.m_event.m_OnUnSelected.AddListener(button => events.Add($"unselected {button.Name}"));
    }

    [Fact]
    public void A_click_moves_the_single_selection_and_a_second_one_repeats_or_undoes_it()
    {
        Tap(a);
        Tap(b);
        Tap(b);
        group.m_clickAgainToUnSelect = true;
        Tap(b);

        // Tapping b while a is selected asks first, then releases a, then confirms b. With
        // m_clickAgainToUnSelect a repeated tap releases b instead of reporting it again.
        Assert.Equal(
            ["select a", "selected a", "select b", "unselected a", "selected b", "again b", "unselected b"], events);
        Assert.Equal(-1, group.IndexOfFirstSelected());
    }

    [Fact]
    public void A_cancelled_selection_leaves_the_earlier_one_and_silent_ones_cannot_be_cancelled()
    {
        group.Select(a);
        // The listener runs while b is still a candidate, so GetButtonSelect returns b and the
        // flag stops the change before a is released.
        group.m_event.m_OnSelect.AddListener(_ => group.GetButtonSelect()!.IsCancelEventSelect = true);
        group.Select(b);
        Assert.Equal([a], group.GetButtonsSelected());
        Assert.Equal(ElementButton.ELState.UnSelected, b.m_state);

        events.Clear();
        // No select event is fired, so the cancelling listener does not get to run.
        group.Select_NoFireEvent(button => button.Name == "b");
        Assert.Equal([b], group.GetButtonsSelected());
        Assert.Empty(events);
    }

    [Fact]
    public void Selecting_all_takes_the_multiple_mode_and_leaving_it_keeps_the_first()
    {
        group.SelectAll();
        Assert.Contains("<color=red>You cannot select all in select mode single</color>", Messages);
        Assert.Null(group.GetButtonSelected());

        group.SetSelectMode(GroupButton.SelectMode.Multiple);
        group.SelectAll_NoFireEvent();
        group.SetSelectMode(GroupButton.SelectMode.Single);
        Assert.Equal(["unselected b", "unselected nested"], events);
        Assert.Same(a, group.GetButtonSelected());
    }

    [Fact]
    public void Hidden_and_nested_buttons_count_only_where_they_should()
    {
        group.m_onlyFirstLayer = true;
        a.Hidden();
        Tap(nested);
        group.Select(button => button != b);
        Assert.Empty(events);
        // The count leaves out hidden a as well as nested, which gives 1. GetButtonAt skips a but
        // still reaches nested, so b is 0 and nested is 1, whereas Select(0) below counts the
        // hidden button.
        Assert.Equal(1, group.CountButton);
        Assert.Same(nested, group.GetButtonAt(1));

        group.Select(0);
        Assert.Same(a, group.GetButtonSelected());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_start_selection_yields_to_an_earlier_choice(bool chooseEarlier, int selected)
    {
        group.m_selectOnStart = b;
        if (chooseEarlier) group.Select_NoFireEvent(a);
        // The group's start runs here and must not replace a selection made before it: index 0 is
        // a, 1 is b.
        Step();

        Assert.Equal(selected, group.IndexOfFirstSelected());
    }

    [Fact]
    public void A_button_shows_that_it_is_pressed_selected_or_disabled()
    {
        Press(ScreenPoint(a));
        AssertLook(ButtonLook.Pressed);
        Release();
        AssertLook(ButtonLook.Selected);
        a.Interactable = false;
        AssertLook(ButtonLook.Disabled);
        a.Interactable = true;
        AssertLook(ButtonLook.Selected);

        b.Interactable = false;
        Tap(b);
        AssertLook(ButtonLook.Selected);
        Tap(nested);
        AssertLook(ButtonLook.Normal);

        void AssertLook(ButtonLook look) => Assert.Equal(a.Colors[look], a.GetComponent<Image>()!.Color);
    }

    private static ElementButton AddButton(string name, Component parent, float x)
    {
        var button = new ElementButton { Transition = ButtonTransition.ColorTint };
        // Each look gets its own shade of red, for example 0.5 for value 2, so that the image
        // colour tells which look is shown.
        foreach (var look in Enum.GetValues<ButtonLook>()) button.Colors[look] = new Color((int)look / 4f, 0, 0);
        return parent.Group(name, 100, 100).At(x, 0).Add(new Image()).Add(button);
    }
}
