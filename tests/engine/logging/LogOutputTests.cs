/*
 * Checks that lines sent through Log reach a console writer and a file while a LogOutput is alive.
 * The console is a StringWriter, so its text can be read back and compared with the file.
 */
namespace Tests.Logging;

public sealed class LogOutputTests : EngineTest
{
    private readonly StringWriter console = new();

    private string LogFile => Path.Combine(Platform.DataFolder, "test.log");

    [Fact]
    public void Lines_reach_the_console_and_the_file_without_colour_tags_until_it_is_disposed()
    {
        using (new LogOutput(LogFile, console)) Log.Warning("<color=red>low</color> on <b>", new SceneObject("Purse"));
        // The using above has already disposed the output, so this line must appear in neither
        // place.
        Log.Info("too late");

        Assert.EndsWith("Warning: low on <b> [Purse]", console.ToString().TrimEnd());
        Assert.Equal(console.ToString(), File.ReadAllText(LogFile));
    }

    [Fact]
    public void The_files_stay_bounded_and_keep_the_newest_lines()
    {
        // Each line takes a tenth of the limit, so 45 of them write about 4.5 files' worth.
        var filler = new string('x', LogOutput.MaxFileBytes / 10);
        using (new LogOutput(LogFile, console))
        {
            for (var i = 1; i <= 45; i++) Log.Info($"{filler} {i}");
        }

        var files = new DirectoryInfo(Platform.DataFolder).GetFiles("test.log*");
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, LogOutput.MaxFileBytes * 1.2));
        Assert.EndsWith(" 45", File.ReadLines(LogFile).Last());
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_the_console_working()
    {
        // A directory under the log's own name makes opening the file fail.
        Directory.CreateDirectory(LogFile);
        using (new LogOutput(LogFile, console)) Log.Info("still here");

        Assert.Contains("still here", console.ToString());
    }
}
