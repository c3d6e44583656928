namespace GameControllerSystem;

/// <inheritdoc/>
public sealed class ChallengeMode_TryAgain : TryAgainState;
