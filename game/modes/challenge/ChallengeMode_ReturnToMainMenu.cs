namespace GameControllerSystem;

/// <inheritdoc/>
public sealed class ChallengeMode_ReturnToMainMenu : ReturnToMainMenuState;
