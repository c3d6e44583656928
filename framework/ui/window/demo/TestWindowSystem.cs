namespace Quarn.WindowSystem.Demo;

/// <summary>Logs when its hooks run, and opens the window "Hello" on the key 1.</summary>
public sealed class TestWindowSystem : NodalBehaviour
{
    public Window? popupA;
    public Window? popupB;
    public RectTransform? rectTransform;

    protected override void OnCreate()
    {
        LogFrame("Created");
        StartRoutine(NextFrameTimeline());
    }

    protected override void OnFirstFrame() => LogFrame("First frame");

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Digit1)) WindowManager.OpenWindow("Hello");
    }

    private static void LogFrame(string moment) => Log.Info($"{moment}: {Time.FrameCount}");

    private static IEnumerator NextFrameTimeline()
    {
        yield return null;
        LogFrame("One frame after creation");
    }
}
