namespace GameControllerSystem;

/// <inheritdoc/>
public sealed class EndlessMode_TryAgain : TryAgainState;
