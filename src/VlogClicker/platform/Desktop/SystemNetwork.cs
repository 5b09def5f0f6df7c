using System.Net.NetworkInformation;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// Network reachability as the system last said it. Asking the system costs a fraction of a
/// millisecond and tens of kilobytes of garbage, so the answer is kept and read for free; it is
/// asked again when the system reports a change, and every few seconds in case a change goes unreported.
/// </summary>
public sealed class SystemNetwork : INetwork, IDisposable
{
    private static readonly TimeSpan RefreshEvery = TimeSpan.FromSeconds(5);
    private readonly Timer timer;
    private volatile bool reachable;

    public SystemNetwork()
    {
        reachable = Ask();
        NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        timer = new Timer(_ => reachable = Ask(), null, RefreshEvery, RefreshEvery);
    }

    public bool IsReachable => reachable;

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => reachable = Ask();

    private static bool Ask()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
        timer.Dispose();
    }
}
