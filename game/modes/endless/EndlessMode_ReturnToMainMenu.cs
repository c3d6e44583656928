namespace GameControllerSystem;

/// <inheritdoc/>
public sealed class EndlessMode_ReturnToMainMenu : ReturnToMainMenuState;
