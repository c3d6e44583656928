namespace Desktop;

/// <summary>Sleeps between frames where the display does not hold them back.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    /// <summary>A display only this much faster than the target is followed, as a dropped frame shows.</summary>
    private const int CloseEnoughHertz = 3;

    /// <summary>Drivers stop waiting for a covered window, so even vsync gets a limit, just above its rate.</summary>
    private const double VsyncHeadroom = 1.2;

    private ulong due;

    /// <param name="targetRate">Frames a second, or 0 for no limit.</param>
    /// <param name="vsyncRate">The rate at which showing a frame waits for the display, or 0 where it does not.</param>
    public void Wait(int targetRate, int vsyncRate)
    {
        var displayLeads = vsyncRate > 0 && (targetRate <= 0 || vsyncRate <= targetRate + CloseEnoughHertz);
        var rate = displayLeads ? vsyncRate * VsyncHeadroom : targetRate;
        if (rate <= 0) return;

        // Counting from when the last frame was due keeps oversleeping from adding up. A late frame is not made up for.
        var now = SDL_GetTicksNS();
        due = Math.Max(due + (ulong)(NanosecondsPerSecond / rate), now);
        if (due > now) SDL_DelayNS(due - now);
    }
}
