namespace Quarn.UI.ProgressSystem.Demo;

/// <summary>Keeps a bar at the progress in <see cref="value"/>, and logs its changes.</summary>
public sealed class TestProgressor : NodalBehaviour
{
    public Progressor progressor = null!;
    public float minValue;
    public float maxValue = 1;
    public float value;

    /// <summary>A desktop window has no unsafe area, so there is nothing to log.</summary>
    public void LogSafeArea() { }

    protected override void OnCreate() =>
        progressor.onValueChanged.AddListener(now => Log.Info($"OnValueChanged: {now}"));

    protected override void OnFrame() => progressor.Progress = value;
}
