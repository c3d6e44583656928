using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Turns SIGTERM and Ctrl-C into a request, so that the game quits between frames and loses nothing.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool wasRaised;

    public QuitSignals() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
    ];

    public bool WasRaised => wasRaised;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        context.Cancel = true;
        wasRaised = true;
    }
}
