/*
 * Checks how Textel shapes, colours, wraps and shrinks text. Most tests put a label in the middle
 * of the screen and measure what was drawn with Ink or Picture, or read the label's own preferred
 * size. A line is 1.2 times the font size high, and several expected numbers rest on that.
 */
namespace Tests.Pixels;

public sealed class TextelTests : PixelTest
{
    /// <summary>
    /// At size 100 a line is 120 high, so in a box of 300 the centre of the top line is at 150 - 60
    /// = 90. The wider tolerance across leaves room for the blank space at the letter's sides.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, -170, 90)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 0, 0)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 170, -90)]
    public void Capitals_are_centred_in_their_line(HorizontalAlignment across, VerticalAlignment down, int x, int y)
    {
        var label = AddToUi(new Textel { Text = "H", FontSize = 100 }, 400, 300);
        (label.HorizontalAlignment, label.VerticalAlignment) = (across, down);
        var center = Ink().Center;
        Assert.Equal(x, center.X, 5f);
        Assert.Equal(y, center.Y, 1f);
    }

    [Fact]
    public void Vietnamese_looks_the_same_composed_or_not_and_a_fade_does_not_clip_its_accents()
    {
        var style = new TextMaterial { OutlineWidth = 0.08f, OutlineColor = Red };
        var label = AddToUi(new Textel { Text = "ẪỞệ", FontSize = 150, SharedMaterial = style });
        var (composed, ink) = (Picture(), Ink());
        // The same three letters, written as base letters followed by combining marks, must give
        // the very same pixels.
        label.Text = "A\u0302\u0303O\u031b\u0309e\u0323\u0302";
        Assert.Equal(composed, Picture());

        label.Color = Color.White.WithAlpha(0.9f);
        // Ink counts all that is not black, so an accent or outline cut off by the fade would make
        // the box lower.
        Assert.Equal(ink.Height, Ink().Height, 1f);
    }

    [Fact]
    public void A_fading_label_does_not_show_its_outline_through_its_letters()
    {
        var style = new TextMaterial { OutlineWidth = 0.1f, OutlineColor = Red, ShadowDrop = 0.1f, ShadowColor = Blue };
        var label = AddToUi(new Textel { Text = "I", FontSize = 300, SharedMaterial = style });
        // Outline and drop are fractions of the font size: 0.1 * 300 = 30 on either side, which
        // adds 60 to the width, and a shadow reaching 30 lower than the outline.
        Assert.Equal(Ink(Color.White).Width + 60, Ink(Red).Width, 2f);
        Assert.Equal(Ink(Red).Min.Y - 30, Ink(Blue).Min.Y, 2f);

        label.Color = Green.WithAlpha(0.5f);
        // Half green on black, with no red in it: the outline must not shine through the face of
        // the letter.
        AssertColor(new Color(0, 0.5f, 0));
    }

    [Fact]
    public void Tags_nest_colours_and_set_icons_into_the_line()
    {
        var label = AddToUi(new Textel { Text = "<color=red><color=#0000ff>I</color>I</color>I", FontSize = 100 });
        // Each closing tag returns to the colour before it, so the letters are blue, red and then
        // the label's own white.
        Assert.True(Ink(Blue).Max.X < Ink(Red).Min.X && Ink(Red).Max.X < Ink(Color.White).Min.X);

        label.Text = "<sprite=\"coin\" index=0>";
        Assert.InRange(Ink().Width, 70, label.PreferredWidth);
        Assert.InRange(label.PreferredWidth, 70, 110);

        label.Text = "<sprite=\"nothing\" index=0>";
        // An icon that cannot be found takes up no room, and its path is logged.
        Assert.Equal(0, label.PreferredWidth);
        ExpectError("Art/Icons/nothing");
    }

    /// <summary>
    /// Both labels must be equally wide, since a swallowed piece would make the second narrower.
    /// The cases are an unknown tag, an unknown colour, an empty and an unclosed tag, and a lone
    /// surrogate.
    /// </summary>
    [Theory]
    [InlineData("1 < 2 > 0")]
    [InlineData("<color=mud>x")]
    [InlineData("<><color=red")]
    [InlineData("half a pair \ud83d")]
    public void What_is_no_tag_is_shown_as_written(string text)
    {
        var literal = AddToUi(new Textel { Text = text, ReadsTags = false });
        Assert.Equal(literal.PreferredWidth, AddToUi(new Textel { Text = text }).PreferredWidth);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("one two", 1)]
    [InlineData("one\n\ntwo", 3)]
    [InlineData("several   letters together", 3)]
    [InlineData("Incomprehensible", 2)]
    public void Lines_break_at_spaces_and_inside_a_word_only_if_they_must(string text, int lines)
    {
        var label = AddToUi(new Textel { Text = text, FontSize = 50 }, 250);
        // At size 50 a line is 60 high. Empty text has no line at all, an empty line between two
        // others counts, and the long word is split because it does not fit into 250.
        Assert.Equal(lines * 60, label.PreferredHeight, 0.01f);
        Assert.InRange(Ink().Width, 0, 250);
    }

    [Fact]
    public void Shrinking_keeps_words_whole_stops_at_the_minimum_and_is_undone_by_more_room()
    {
        var label = AddToUi(new Textel { Text = "Incomprehensible", FontSize = 80, ShrinksToFit = true }, 300, 400);
        // The word fills the width of 300, and ink under 50 high shows that it stayed on one line
        // and was not broken.
        Assert.InRange(Ink().Width, 285, 300);
        Assert.InRange(Ink().Height, 1, 50);

        label.RectTransform.Size = new Vector2(10);
        Assert.Equal(label.MinFontSize, label.ShownFontSize);
        // A single line at the full size of 80 needs 96 of the 100 units of height, so the label
        // can grow back completely.
        label.RectTransform.Size = new Vector2(900, 100);
        Assert.Equal(label.PreferredWidth, Ink().Width, 10f);
    }

    [Fact]
    public void A_fitted_clone_follows_its_own_text_and_font_without_wrapping()
    {
        var original = AddToUi(new Textel { Text = "Go" });
        original.SceneObject.AddComponent(new ContentSizeFitter { FitWidth = true, FitHeight = true });
        var label = original.Clone(Overlay.Transform);
        Step();
        label.Text = "Chơi lại nào";
        Step();
        var bold = label.RectTransform.Size;
        // Equal heights mean that the longer text is still one line: the fitter must take the
        // width it wants, not wrap it to the old one.
        Assert.Equal(original.RectTransform.Size.Y, bold.Y, 0.01f);
        Assert.True(bold.X > 3 * original.RectTransform.Size.X);

        // Changing only the font must also set off a new layout, and this font is narrower than
        // the one before.
        label.Font = Resources.Require<Font>("Fonts/Baloo2-SemiBold");
        Step();
        Assert.True(label.RectTransform.Size.X < bold.X);
    }
}
