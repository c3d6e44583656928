namespace GameControllerSystem;

/// <inheritdoc/>
public sealed class EndlessMode_PrePlaying : PrePlayingState<EndlessMode>;
