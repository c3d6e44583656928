/*
 * Checks how values from remote-config.json in the data folder reach the game's configuration, and
 * what remains when the file is missing, unusable or partly wrong. A test writes the file first
 * and starts the services second, because the fetch happens during that start. Two outcomes must
 * be told apart: a missing or passed-over file counts as a successful fetch of nothing, while an
 * unreadable one is a failed fetch. In both cases the defaults stay.
 */
using Quarn.RemoteConfigSystem;
using Quarn.RemoteConfigSystem.Example;
using static Game.Analytics.GameConfigLibrary;

namespace Tests.Services;

public sealed class GameConfigTests : ServicesTest
{
    /// <summary>
    /// The order must match Values below, as the tuples are compared by position; Item7, for
    /// instance, is showInterPerScore.
    /// </summary>
    private static readonly (string, bool, int, int, int, int, int) Defaults = ("local", true, 30, 15, 30, 2, 100);

    private static (string, bool, int, int, int, int, int) Values => (gameConfigId, requireInternet, interInterval,
        interIntervalFromRewarded, appOpenAdsInterval, endlessPlayedCountStartInter, showInterPerScore);

    [Fact]
    public void No_file_is_a_successful_fetch_of_nothing()
    {
        StartServices();

        Assert.Contains("GameConfigManager.Init - RemoteConfigManager fetch success", Messages);
        Assert.Equal(Defaults, Values);
    }

    [Fact]
    public void The_values_in_the_file_reach_the_game()
    {
        // Every known value differs from its default, so one that was not read would show. The
        // unknown key holds an array and must not disturb the rest.
        Publish("""
            { "game_config_id": "spring", "require_internet": false, "inter_interval": 1,
              "inter_interval_from_rewarded": 2, "app_open_ads_interval": 3, "endless_played_count_start_inter": 4,
              "show_inter_per_score": 5, "unknown": [] }
            """);
        StartServices();

        Assert.Equal(("spring", false, 1, 2, 3, 4, 5), Values);
    }

    /// <summary>
    /// The rows are valid JSON that is no object, an object cut short, a key given twice, and a key
    /// that is half of a surrogate pair and so no valid text.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{ "inter_interval": 5""")]
    [InlineData("""{ "inter_interval": 5, "inter_interval": 6 }""")]
    [InlineData("""{ "\ud800": 5 }""")]
    public void A_broken_file_is_a_failed_fetch(string text)
    {
        Publish(text);
        StartServices();

        // Both the reader and the manager report the failure, so both errors are expected.
        ExpectError("Cannot read remote-config.json as one JSON object");
        ExpectError("RemoteConfigManager fetch failed");
        Assert.Equal(Defaults, Values);
    }

    [Theory]
    [InlineData("an empty file")]
    [InlineData("a folder")]
    [InlineData("a file past a megabyte")]
    [InlineData("a link to an endless device")]
    public void What_is_no_regular_file_of_sensible_size_is_passed_over_with_a_warning(string kind)
    {
        var path = Path.Combine(Platform.DataFolder, "remote-config.json");
        switch (kind)
        {
            case "an empty file": File.WriteAllText(path, ""); break;
            case "a folder": Directory.CreateDirectory(path); break;
            // The padded text is still valid JSON, one byte over 1,048,576, so its size is the
            // only reason to reject it.
            case "a file past a megabyte": File.WriteAllText(path, "{}".PadRight((1 << 20) + 1)); break;
            // Windows has no such device to link to.
            case var _ when OperatingSystem.IsWindows(): return;
            default: File.CreateSymbolicLink(path, "/dev/zero"); break;
        }

        StartServices();

        AssertPassedOver();
    }

    [Fact]
    public async Task A_named_pipe_is_never_opened_so_it_cannot_hold_the_start()
    {
        // Windows has no pipes in the file system.
        if (OperatingSystem.IsWindows()) return;

        var path = Path.Combine(Platform.DataFolder, "remote-config.json");
        // Zero means that the pipe was created; otherwise the test would go on without one.
        Assert.Equal(0, NamedPipe.Make(path));
        // Should the game open the pipe after all, this feeds it a file, so that the test fails rather than hangs.
        var feeder = Task.Run(() => File.WriteAllText(path, """{ "inter_interval": 1 }"""));
        StartServices();

        AssertPassedOver();
        // A feeder still waiting shows that nobody has opened the pipe. Reading it here lets the
        // feeder finish, without which the await below would hang.
        if (!feeder.IsCompleted) File.ReadAllText(path);
        await feeder;
    }

    [Theory]
    [InlineData("inter_interval", "\"45\"", "a whole number")]
    [InlineData("inter_interval", "4.5", "a whole number")]
    [InlineData("require_internet", "0", "true or false")]
    [InlineData("game_config_id", "null", "a text")]
    public void A_value_of_the_wrong_type_leaves_only_its_key_at_the_default(string key, string json, string expected)
    {
        // The second key is correct and comes after the faulty one, so reading it as 50 shows that
        // one bad value does not stop the others.
        Publish($$"""{ "{{key}}": {{json}}, "show_inter_per_score": 50 }""");
        StartServices();

        Assert.Equal(Defaults with { Item7 = 50 }, Values);
        // The message quotes the value as written in the file, so the text "45" appears with its
        // quotation marks.
        ExpectError($"\"{key}\" in remote-config.json must be {expected}, but is {json}");
    }

    [Fact]
    public void The_other_number_types_are_read_and_a_foreign_type_is_refused()
    {
        // 5,000,000,000 does not fit into 32 bits, so the long must not pass through an int. The
        // double is written as a whole number and must still be accepted.
        Publish("""{ "long": 5000000000, "float": 0.5, "double": 2, "decimal": 3 }""");
        StartServices();

        Assert.Equal((5_000_000_000, 0.5f, 2d), (Read("long", 0L), Read("float", 0f), Read("double", 0d)));
        // The file says 3, but decimal is not a supported type, so the default of 7 is returned
        // and an error reported.
        Assert.Equal(7m, Read("decimal", 7m));
        ExpectError("FirebaseRemoteConfigService not code for value type: Decimal");

        static T Read<T>(string key, T defaultValue) where T : notnull
        {
            // The default is registered before the value is read, so a key that cannot be
            // converted has something to fall back on.
            RemoteConfigManager.AddDefaultConfig(key, defaultValue);
            return RemoteConfigManager.GetValue<T>(key);
        }
    }

    [Fact]
    public void The_demo_sees_the_default_before_the_fetch_and_the_remote_value_after_it()
    {
        Publish("""{ "level_enable_inter": 9 }""");
        // The demo component is added in the start callback, so that it logs once before the
        // fetch, with its own default of 3, and once after it.
        StartServices(() => new SceneObject("Demo").AddComponent<TestRemoteConfigSystem>());

        Assert.Equal(
            ["Level enable inter: 3", "End wait fetch config - Level enable inter: 9"],
            Messages.Where(message => message.Contains("Level enable inter")));
    }

    private void AssertPassedOver()
    {
        // Passing the file over is no failure: the fetch succeeds, one warning is logged and the
        // defaults stay.
        Assert.Contains("GameConfigManager.Init - RemoteConfigManager fetch success", Messages);
        Assert.Single(Messages, message => message.StartsWith("remote-config.json is passed over"));
        Assert.Equal(Defaults, Values);
    }

    private void Publish(string json) =>
        File.WriteAllText(Path.Combine(Platform.DataFolder, "remote-config.json"), json);
}
