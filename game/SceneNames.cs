namespace Game;

/// <summary>The names under which the game's scenes are registered and loaded.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string MainMenu = "Main Menu";
    public const string ChallengeMode = "Challenge Mode";
    public const string EndlessMode = "Endless Mode";
}
