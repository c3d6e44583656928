using Quarn.FsmSystem;

namespace GameModeSystem;

/// <summary>A state of the mode at or above its object.</summary>
public abstract class GameModeStateBehaviour : NodalStateBehaviour
{
    public GameMode Owner { get; private set; } = null!;

    protected override void OnCreate() => Owner = GetComponentInParent<GameMode>()!;
}

/// <summary>A state that belongs to one kind of mode.</summary>
public abstract class GameModeStateBehaviour<TGameMode> : GameModeStateBehaviour where TGameMode : GameMode
{
    public TGameMode CastedOwner { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        CastedOwner = (TGameMode)Owner;
    }
}
