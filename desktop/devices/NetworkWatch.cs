using System.Net;
using System.Net.NetworkInformation;

namespace Desktop;

/// <summary>Tells whether a network is up by looking at the machine's own adapters. It sends nothing.</summary>
internal sealed class NetworkWatch : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly Timer timer;
    private volatile bool isOnline = true;

    // Listing the adapters takes milliseconds, which a frame cannot spare.
    public NetworkWatch() => timer = new Timer(_ => isOnline = Look(), null, TimeSpan.Zero, Interval);

    public bool IsOnline => isOnline;

    public void Dispose() => timer.Dispose();

    private static bool Look()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(IsConnected);
        }
        catch (Exception exception)
            when (exception is NetworkInformationException or IOException or UnauthorizedAccessException)
        {
            // Where the system will not say, the player should not be told that they are offline.
            return true;
        }
    }

    /// <summary>Modems and tunnels often report no status at all, so an address counts for more.</summary>
    private static bool IsConnected(NetworkInterface adapter) =>
        adapter.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown
        && adapter.GetIPProperties().UnicastAddresses
            .Any(unicast => !IPAddress.IsLoopback(unicast.Address) && !unicast.Address.IsIPv6LinkLocal);
}
