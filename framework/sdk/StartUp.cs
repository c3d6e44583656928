using Quarn.RxSystem;

namespace Quarn.SdkSystem;

/// <summary>How far a service's start-up has come. It only ever moves forwards.</summary>
public enum InitStatus
{
    NotInit,
    Initing,
    InitSuccess,
    InitFailed,
}

/// <summary>A manager's one start-up: it is never tried again, and its outcome is published in a token.</summary>
internal sealed class StartUp(string managerName)
{
    public InitStatus Status { get; private set; }
    public WaitToken<InitStatus> Token { get; } = new();

    /// <summary>The first call runs the timeline, which must call <see cref="End"/>. Later ones only log.</summary>
    public void Begin(NodalBehaviour manager, IEnumerator timeline)
    {
        if (Status != InitStatus.NotInit)
        {
            var earlier = Status switch
            {
                InitStatus.Initing => "initing",
                InitStatus.InitSuccess => "init success",
                _ => "init failed",
            };
            Log.Info($"{managerName} {earlier} before");
            return;
        }

        Status = InitStatus.Initing;
        Log.Info($"{managerName} init...");
        manager.StartRoutine(timeline);
    }

    public void End(InitStatus outcome)
    {
        Status = outcome;
        Token.SetResult(outcome);
    }

    public void Fail(string error)
    {
        Log.Error(error);
        End(InitStatus.InitFailed);
    }
}
