namespace Quarn.UI.ProgressSystem;

public sealed partial class Progressor
{
    /// <summary>How far a change is made known; events come after the targets.</summary>
    private enum Report
    {
        Nothing,
        Targets,
        Events,
    }

    public SceneEvent<float> onValueChanged { get; } = new();
    public SceneEvent<float> onProgressChanged { get; } = new();
    public SceneEvent<float> onAnimateValueChanged { get; } = new();
    public SceneEvent<float> onAnimateProgressChanged { get; } = new();

    /// <summary>Draws the target at once. Returns false for one that is registered already.</summary>
    public bool AddProgressTarget(ProgressTarget target)
    {
        if (listProgressTarget.Contains(target)) return false;
        listProgressTarget.Add(target);
        target.UpdateTarget(this);
        return true;
    }

    public bool RemoveProgressTarget(ProgressTarget target) => listProgressTarget.Remove(target);

    public int CountProgressTarget() => listProgressTarget.Count;

    public void ForeachListProgressTarget(Action<ProgressTarget>? action)
    {
        if (action is not null) listProgressTarget.ForEach(action);
    }

    /// <summary>Updates the targets if that is asked for, and says whether events are to follow.</summary>
    private bool Announce(Report report)
    {
        if (report != Report.Nothing) UpdateTargets();
        return report == Report.Events;
    }

    private void ReportEverything()
    {
        UpdateTargets();
        FireValuePair();
        FireAnimatePair();
    }

    private void UpdateTargets() => Log.Guard(
        static bar =>
        {
            foreach (var target in bar.listProgressTarget) target.UpdateTarget(bar);
        },
        this);

    private void FireValuePair() => Log.Guard(
        static bar =>
        {
            bar.onValueChanged.Invoke(bar.Value);
            bar.onProgressChanged.Invoke(bar.Progress);
        },
        this);

    private void FireAnimatePair() => Log.Guard(
        static bar =>
        {
            bar.onAnimateValueChanged.Invoke(bar.AnimateValue);
            bar.onAnimateProgressChanged.Invoke(bar.AnimateProgress);
        },
        this);
}
