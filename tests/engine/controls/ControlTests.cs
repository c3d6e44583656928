/*
 * Drives buttons, toggles, sliders and input fields with simulated presses, drags and keys, and
 * checks what they show and report. Most controls are built as templates and cloned onto the
 * overlay, because a clone must act on its own parts and not on the template's. Boxes sit in the
 * middle of their parent, so positions are given relative to the middle of the screen. Steps
 * within a test build on each other: focus, values and handle positions carry over.
 */
namespace Tests.Controls;

public class ControlTests : CanvasTest
{
    [Fact]
    public void A_cloned_button_shows_its_state_and_acts_on_its_own_objects()
    {
        var (dark, gray) = (new Color(0.2f, 0.2f, 0.2f), new Color(0.5f, 0.5f, 0.5f));
        var template = SceneObject.BuildTemplate(() =>
        {
            var root = Box(null).AddComponent<Image>().SceneObject;
            var made = root.AddComponent(new Button
            {
                Transition = ButtonTransition.ColorTint,
                Colors = { [ButtonLook.Pressed] = dark, [ButtonLook.Disabled] = gray },
            });
            // The listener captures the template's root, yet in a clone it must rename the clone.
            // The names compared at the end tell the two apart.
            made.OnClick.AddListener(() => root.Name += " clicked");
            return made;
        });
        var button = template.Clone(Overlay.Transform);
        var image = button.GetComponent<Image>()!;

        Press(Middle);
        Assert.Equal(dark, image.Color);
        Release();
        Assert.Equal(Color.White, image.Color);

        button.Interactable = false;
        Tap(button);
        Assert.Equal(gray, image.Color);

        button.Interactable = true;
        // The group sits on the parent, so the button is blocked although its own flag is on
        // again.
        Overlay.AddComponent(new CanvasGroup { Interactable = false });
        Tap(button);
        // The suffix appears once, from the first press and release; neither tap on the disabled
        // button counted.
        Assert.Equal(("Box", "Box clicked"), (template.Name, button.Name));
    }

    [Fact]
    public void A_cloned_toggle_reports_changes_only()
    {
        var toggle = SceneObject.BuildTemplate(() =>
        {
            var root = Box(null);
            return root.AddComponent(new Toggle { IsOn = true, Checkmark = Box(root) });
        }).Clone(Overlay.Transform);
        List<bool> reported = [];
        toggle.OnValueChanged.AddListener(reported.Add);

        // The toggle is already on, so this reports nothing. The tap then reports false, and
        // setting it on again reports true.
        toggle.IsOn = true;
        Tap(toggle);
        Assert.False(toggle.Transform.GetChild(0).SceneObject.ActiveSelf);
        toggle.IsOn = true;
        Assert.Equal([false, true], reported);
    }

    [Fact]
    public void A_cloned_slider_jumps_to_a_press_keeps_the_grip_on_its_handle_and_stops_at_its_ends()
    {
        var slider = SceneObject.BuildTemplate(() =>
        {
            var root = Box(null, 400);
            var (fill, handle) = (Box(root).RectTransform.Stretch(), Box(root, 60, 60).RectTransform);
            return root.AddComponent(new Slider { MinValue = 10, MaxValue = 20, Fill = fill, Handle = handle });
        }).Clone(Overlay.Transform);
        var reported = 0f;
        slider.OnValueChanged.AddListener(value => reported = value);

        // The slider is 400 wide, from -200 to 200 about the middle. A press at 100 is 300 / 400 =
        // 0.75 of the way, so the value is 10 + 0.75 × 10 = 17.5 and the fill is 300 wide.
        Tap(Middle + new Vector2(100, 0));
        Assert.Equal(17.5f, reported, 0.001f);
        AssertNear(new(300, 100), slider.Fill!.Size);

        // The handle's centre is at 100 and it reaches 30 to each side, so this press grips it 20
        // right of the centre. Released at 110, the centre must be at 90 and not jump to the
        // pointer.
        Drag(Middle + new Vector2(120, 0), Middle + new Vector2(110, 0));
        AssertNear(Middle + new Vector2(90, 0), ScreenPoint(slider.Handle!));

        // This press misses the handle, now between 60 and 120, and the drag ends far off the left
        // edge, where the value stops at its minimum.
        Drag(Middle, new Vector2(-500, 0));
        Assert.Equal(10, reported);
    }

    [Fact]
    public void An_input_takes_keys_only_while_it_has_the_focus()
    {
        var input = NewInput();
        string? submitted = null;
        input.OnSubmit.AddListener(text => submitted = text);
        TypeText("lost");
        Assert.True(input.Placeholder!.Enabled);

        Tap(input);
        Assert.True(Platform.IsTextInputActive);
        // Backspace on an empty text must do no harm.
        PressKey(Key.Backspace);
        // The e and its two combining marks are three chars but one visible character, so a single
        // Backspace removes them together and leaves "Vi".
        TypeText("Vie\u0323\u0302");
        PressKey(Key.Backspace);
        // The typed line break must not enter the text, which stays "Vip".
        TypeText("p\n");
        PressKey(Key.Enter);
        TypeText("lost");
        Assert.Equal(("Vip", "Vip", false), (submitted, input.Label.Text, input.Placeholder.Enabled));

        Tap(input);
        Tap(Vector2.Zero);
        Assert.False(Platform.IsTextInputActive);

        Tap(input);
        // Hiding a focused field must end text input as well, or the platform would go on taking
        // keys for it.
        input.SceneObject.SetActive(false);
        Assert.False(Platform.IsTextInputActive);
    }

    [Fact]
    public void The_focus_moves_to_a_clone_which_masks_and_keeps_the_end_of_its_text_in_view()
    {
        var first = NewInput();
        first.Text = new string('w', 50) + " the end";
        // Fifty wide letters overflow the 400 units, so the label drops the beginning and keeps
        // the end, filling most of the width.
        Assert.EndsWith("w the end", first.Label.Text);
        Assert.InRange(first.Label.PreferredWidth, 300, 400);

        Tap(first);
        // The clone is taken while the first field has the focus, so it must not inherit that
        // state.
        var second = first.Clone(Overlay.Transform);
        (second.IsPassword, second.Text) = (true, "");
        second.RectTransform.AnchoredPosition = new Vector2(0, 200);
        Tap(second);
        TypeText("abc");
        Assert.Equal(("abc", "•••"), (second.Text, second.Label.Text));
        // The platform's text input has to stay on while the focus passes over; the first field's
        // loss of it must not switch it off for the second.
        Assert.True(Platform.IsTextInputActive && !first.IsFocused);
        // A child that the focused field had under its label must not be doubled in the clone.
        Assert.Single(second.Label.Transform.Children);
    }

    private InputField NewInput()
    {
        var root = Box(Overlay, 400);
        return root.AddComponent(new InputField
        {
            Label = Box(root, 400).AddComponent<Textel>(),
            Placeholder = Box(root, 400).AddComponent(new Textel { Text = "Code" }),
        });
    }
}
