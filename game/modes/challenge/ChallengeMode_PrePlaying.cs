using GameModeSystem;

namespace GameControllerSystem;

/// <inheritdoc/>
public sealed class ChallengeMode_PrePlaying : PrePlayingState<ChallengeMode>;
