using System.Text;

namespace Desktop;

/// <summary>Tells the player why the game cannot start: on standard error, and in a box wherever a display can show one.</summary>
internal static class StartupRefusal
{
    /// <summary>The box does not wrap its text, and a long path would make it wider than a small screen.</summary>
    private const int BoxLineLength = 64;

    /// <summary>Reports the refusal, and returns once the player has closed its box.</summary>
    public static unsafe void Tell(string application, StartupException refusal)
    {
        var line = Line(application, refusal.Message);
        Console.Error.WriteLine(line);
        if (!ShowsBox(Environment.GetEnvironmentVariable)) return;

        // Standard error has the reason already, so a box that cannot be shown leaves nothing unsaid.
        DesktopDisplay.ChooseDriver();
        _ = SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title(application), BoxText(line), null);
    }

    /// <summary>
    /// Whether a box would reach a player. On a build machine, or with a driver of SDL that shows nothing, nobody is
    /// there to close it and the run would wait for good, so there the reason goes to standard error alone, as it does
    /// where no display is named.
    /// </summary>
    public static bool ShowsBox(Func<string, string?> variable) =>
        !IsUnattended(variable("CI")) && !IsHeadless(variable("SDL_VIDEO_DRIVER")) && DesktopDisplay.IsNamed(variable);

    public static string Title(string application) => $"{application} cannot start";

    /// <summary>One line, which a launcher's log or a terminal shows whole.</summary>
    public static string Line(string application, string reason) => $"{Title(application)}: {reason}";

    /// <summary>The same words, broken into lines between words: a title bar may be too short to show the title.</summary>
    public static string BoxText(string line)
    {
        var text = new StringBuilder();
        var lineStart = 0;
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (text.Length == 0)
            {
                text.Append(word);
                continue;
            }

            var fits = text.Length - lineStart + 1 + word.Length <= BoxLineLength;
            if (!fits) lineStart = text.Length + 1;
            text.Append(fits ? ' ' : '\n').Append(word);
        }

        return text.ToString();
    }

    /// <summary>Build machines say that they are one by a variable of this name, set to anything but false.</summary>
    private static bool IsUnattended(string? ci) =>
        !string.IsNullOrEmpty(ci) && !ci.Equals("false", StringComparison.OrdinalIgnoreCase) && ci != "0";

    private static bool IsHeadless(string? driver) =>
        driver?.Trim().ToLowerInvariant() is "dummy" or "offscreen";
}
