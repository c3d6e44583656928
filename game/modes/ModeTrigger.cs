namespace GameModeSystem;

/// <summary>The triggers of both modes. The two that leave the scene are also the reasons given for its ad.</summary>
public static class ModeTrigger
{
    public const string Play = "play";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string TryAgain = "try_again";
    public const string ReturnToMainMenu = "return_to_main_menu";
}
