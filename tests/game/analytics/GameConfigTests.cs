using Quarn.RemoteConfigSystem;
using Quarn.RemoteConfigSystem.Example;
using static Game.Analytics.GameConfigLibrary;

namespace Tests.Services;

public sealed class GameConfigTests : ServicesTest
{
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
        Publish("""
            { "game_config_id": "spring", "require_internet": false, "inter_interval": 1,
              "inter_interval_from_rewarded": 2, "app_open_ads_interval": 3, "endless_played_count_start_inter": 4,
              "show_inter_per_score": 5, "unknown": [] }
            """);
        StartServices();

        Assert.Equal(("spring", false, 1, 2, 3, 4, 5), Values);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{ "inter_interval": 5""")]
    [InlineData("""{ "inter_interval": 5, "inter_interval": 6 }""")]
    [InlineData("""{ "\ud800": 5 }""")]
    public void A_broken_file_is_a_failed_fetch(string text)
    {
        Publish(text);
        StartServices();

        ExpectError("Cannot read remote-config.json as one JSON object");
        ExpectError("RemoteConfigManager fetch failed");
        Assert.Equal(Defaults, Values);
    }

    [Theory]
    [InlineData("inter_interval", "\"45\"", "a whole number")]
    [InlineData("inter_interval", "4.5", "a whole number")]
    [InlineData("require_internet", "0", "true or false")]
    [InlineData("game_config_id", "null", "a text")]
    public void A_value_of_the_wrong_type_leaves_only_its_key_at_the_default(string key, string json, string expected)
    {
        Publish($$"""{ "{{key}}": {{json}}, "show_inter_per_score": 50 }""");
        StartServices();

        Assert.Equal(Defaults with { Item7 = 50 }, Values);
        ExpectError($"\"{key}\" in remote-config.json must be {expected}, but is {json}");
    }

    [Fact]
    public void The_other_number_types_are_read_and_a_foreign_type_is_refused()
    {
        Publish("""{ "long": 5000000000, "float": 0.5, "double": 2, "decimal": 3 }""");
        StartServices();

        Assert.Equal((5_000_000_000, 0.5f, 2d), (Read("long", 0L), Read("float", 0f), Read("double", 0d)));
        Assert.Equal(7m, Read("decimal", 7m));
        ExpectError("FirebaseRemoteConfigService not code for value type: Decimal");

        static T Read<T>(string key, T defaultValue) where T : notnull
        {
            RemoteConfigManager.AddDefaultConfig(key, defaultValue);
            return RemoteConfigManager.GetValue<T>(key);
        }
    }

    [Fact]
    public void The_demo_sees_the_default_before_the_fetch_and_the_remote_value_after_it()
    {
        Publish("""{ "level_enable_inter": 9 }""");
        StartServices(() => new SceneObject("Demo").AddComponent<TestRemoteConfigSystem>());

        Assert.Equal(
            ["Level enable inter: 3", "End wait fetch config - Level enable inter: 9"],
            Messages.Where(message => message.Contains("Level enable inter")));
    }

    private void Publish(string json) =>
        File.WriteAllText(Path.Combine(Platform.DataFolder, "remote-config.json"), json);
}
