namespace Quarn.AnalyticsSystem.Example;

/// <summary>Sends an event for every press of a mouse button.</summary>
public sealed class TestAnalyticsSystem : NodalBehaviour
{
    protected override void OnFrame()
    {
        if (Input.PointerWentDown) LogClick(button: 0);
        if (Input.SecondaryPointerWentDown) LogClick(button: 1);
    }

    private static void LogClick(int button) => AnalyticsManager.LogEvent("Mouse Click", "button", button);
}
