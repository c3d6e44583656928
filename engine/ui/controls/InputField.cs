using System.Globalization;

namespace Quarn.Engine;

/// <summary>One line of text that the player types, and corrects from its end.</summary>
public sealed class InputField : Control, IPointerDownHandler
{
    private const int LongestText = 200;
    private const float CaretWidth = 4;
    private const float BlinkPeriod = 1;
    private const char PasswordDot = '•';

    private static InputField? focused;

    [SceneData] private Image? caret;
    private float blinkStart;
    private long focusFrame;

    /// <summary>Shows the text. The field makes it one plain line, aligned to the left.</summary>
    public Textel Label { get; set; } = null!;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder { get; set; }

    public bool IsPassword { get; set; }

    /// <summary>Raised with the text when Enter is pressed, which also ends the typing.</summary>
    public SceneEvent<string> OnSubmit { get; } = new();

    public string Text
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled) ShowText();
        }
    } = "";

    public bool IsFocused => focused == this;

    /// <summary>Takes the keyboard, until Enter, a press elsewhere, or the field is hidden.</summary>
    public void Focus()
    {
        if (!IsUsable) return;
        (focused, focusFrame, blinkStart) = (this, Time.FrameCount, Time.Unscaled);
        GameLoop.Platform.SetTextInput(true);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Focus();

    protected override void OnEnable()
    {
        (Label.Wraps, Label.ReadsTags, Label.HorizontalAlignment) = (false, false, HorizontalAlignment.Left);
        caret ??= SceneObject.CreateRect("Caret", Label.Transform)
            .AddComponent(new Image { RaycastTarget = false, Enabled = false });
        ShowText();
    }

    protected override void OnDisable() => Unfocus();

    protected override void OnRectResized() => ShowText();

    protected override void OnFrame()
    {
        if (!IsFocused) return;
        if (!IsUsable || (Input.PointerWentDown && focusFrame != Time.FrameCount)) Unfocus();
        else ReadKeys();
    }

    protected override void OnLateFrame() =>
        caret!.Enabled = IsFocused && (Time.Unscaled - blinkStart) % BlinkPeriod < BlinkPeriod / 2;

    private void ReadKeys()
    {
        if (Input.TypedText.Length > 0) Append(Input.TypedText);
        if (Input.WasKeyPressed(Key.Backspace) && Text.Length > 0)
        {
            // A letter goes together with its accents.
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        }

        if (!Input.WasKeyPressed(Key.Enter)) return;
        Unfocus();
        OnSubmit.Invoke(Text);
    }

    private void Append(string typed)
    {
        var longer = Text + string.Concat(typed.Where(character => !char.IsControl(character)));
        if (longer.Length <= LongestText) Text = longer;
    }

    private void Unfocus()
    {
        if (!IsFocused) return;
        focused = null;
        GameLoop.Platform.SetTextInput(false);
    }

    private void ShowText()
    {
        Placeholder?.Enabled = Text.Length == 0;
        Label.Text = IsPassword ? new string(PasswordDot, new StringInfo(Text).LengthInTextElements) : Text;

        // Typing happens at the end, so that is the part to keep in view.
        while (Label.Text.Length > 0 && Label.PreferredWidth > Label.RectTransform.Size.X)
        {
            Label.Text = Label.Text[StringInfo.GetNextTextElementLength(Label.Text)..];
        }

        var size = new Vector2(CaretWidth, Label.FontSize);
        caret!.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(Label.PreferredWidth + CaretWidth, 0), size);
        (caret.Color, blinkStart) = (Label.Color, Time.Unscaled);
    }
}
