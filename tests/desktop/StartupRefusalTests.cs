/*
 * Checks the message of a refused start and the choice of whether to show it in a box. Line builds
 * the single line for standard error, and BoxText wraps that same line for the screen. ShowsBox
 * reads variables through a function it is given, so the cases here leave the real environment
 * alone.
 */
using Desktop;

namespace Tests.Startup;

public sealed class StartupRefusalTests
{
    [Fact]
    public void The_box_says_what_standard_error_says_in_lines_that_a_small_screen_shows()
    {
        var folder = "/home/someone/a rather long folder name/that goes on/.local/share/Klakka";
        var line = StartupRefusal.Line("Klakka", $"it may not write to its data folder {folder}. Make it yours.");

        var box = StartupRefusal.BoxText(line);

        Assert.StartsWith("Klakka cannot start: it may not write", line);
        Assert.DoesNotContain('\n', line);
        // Wrapping may only turn spaces into line breaks; no word is lost or split.
        Assert.Equal(line, box.Replace('\n', ' '));
        // A line may pass 64 characters only if it is one unbroken word, which has no space to
        // wrap at.
        Assert.All(box.Split('\n'), shown => Assert.True(shown.Length <= 64 || !shown.Contains(' '), shown));
        Assert.Contains('\n', box);
    }

    /// <summary>
    /// An empty display name counts as none, "false" for CI still allows the box, and the driver's
    /// name is matched whatever its case, as "Dummy" shows.
    /// </summary>
    [Theory]
    [InlineData(":0", null, null, null, true)]
    [InlineData(null, "wayland-0", null, null, true)]
    [InlineData(":0", null, "false", "x11", true)]
    [InlineData("", "", null, null, false)]
    [InlineData(null, null, null, null, false)]
    [InlineData(":0", null, "true", null, false)]
    [InlineData(":0", "wayland-0", "1", null, false)]
    [InlineData(":0", null, null, "offscreen", false)]
    [InlineData(":0", null, null, "Dummy", false)]
    public void A_box_is_shown_only_where_a_display_is_named_and_someone_may_be_there_to_close_it(
        string? x11, string? wayland, string? ci, string? driver, bool shown)
    {
        var variables = new Dictionary<string, string?>
        {
            ["DISPLAY"] = x11,
            ["WAYLAND_DISPLAY"] = wayland,
            ["CI"] = ci,
            ["SDL_VIDEO_DRIVER"] = driver,
        };

        Assert.Equal(shown, StartupRefusal.ShowsBox(name => variables.GetValueOrDefault(name)));
    }
}
