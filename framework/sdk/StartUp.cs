using Quarn.RxSystem;

namespace Quarn.SdkSystem;

/// <summary>
/// A manager's one start-up: it is never tried again, and its outcome is published in a token. Each manager has a status
/// enumeration of its own, which names the stages of a start-up alike.
/// </summary>
internal sealed class StartUp<TStatus>(string managerName) where TStatus : struct, Enum
{
    // Matched by name, so that a manager's enumeration that lacks a stage fails as soon as the manager is made.
    private static readonly TStatus[] statusOf =
        Array.ConvertAll(Enum.GetValues<Stage>(), stage => Enum.Parse<TStatus>(stage.ToString()));

    private Stage stage;

    /// <summary>How far a start-up has come. It only ever moves forwards.</summary>
    private enum Stage
    {
        NotInit,
        Initing,
        InitSuccess,
        InitFailed,
    }

    public TStatus Status => statusOf[(int)stage];
    public WaitToken<TStatus> Token { get; } = new();

    /// <summary>The first call runs the timeline, which must call <see cref="End"/>. Later ones only log.</summary>
    public void Begin(NodalBehaviour manager, IEnumerator timeline)
    {
        if (stage != Stage.NotInit)
        {
            var earlier = stage switch
            {
                Stage.Initing => "initing",
                Stage.InitSuccess => "init success",
                _ => "init failed",
            };
            Log.Info($"{managerName} {earlier} before");
            return;
        }

        stage = Stage.Initing;
        Log.Info($"{managerName} init...");
        manager.StartRoutine(timeline);
    }

    /// <summary>Ends the start-up with the manager's own success or failure.</summary>
    public void End(TStatus outcome)
    {
        stage = (Stage)Array.IndexOf(statusOf, outcome);
        Token.SetResult(outcome);
    }

    public void Fail(string error)
    {
        Log.Error(error);
        End(statusOf[(int)Stage.InitFailed]);
    }
}
