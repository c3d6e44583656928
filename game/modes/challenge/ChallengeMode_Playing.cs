using GameModeSystem;

namespace GameControllerSystem;

/// <summary>Counts strikes up to the goal, and the seconds down.</summary>
public sealed class ChallengeMode_Playing : PlayingState<ChallengeMode>
{
    private Routine? crCountDown;

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        StopRoutine(crCountDown);
        crCountDown = StartRoutine(CountDownTimeline());
    }

    public override void OnStateExit()
    {
        base.OnStateExit();
        StopRoutine(crCountDown);
        crCountDown = null;
    }

    protected override void OnStrike()
    {
        CastedOwner.SetScore(CastedOwner.currentScore + 1);
        if (CastedOwner.currentScore >= CastedOwner.scoreGoal) SetTrigger(ModeTrigger.Win);
    }

    private IEnumerator CountDownTimeline()
    {
        // Each second is measured from the start, so that slow frames do not add up to extra time.
        for (var next = Time.Scaled + 1; CastedOwner.currentTime > 0; next++)
        {
            while (Time.Scaled < next) yield return null;
            CastedOwner.SetTime(CastedOwner.currentTime - 1);
        }

        SetTrigger(ModeTrigger.Lose);
    }
}
