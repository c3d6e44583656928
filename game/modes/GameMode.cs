namespace GameModeSystem;

/// <summary>The component on the root of a mode's scene.</summary>
public abstract class GameMode : NodalBehaviour;
