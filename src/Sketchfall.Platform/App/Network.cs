using System.Net.NetworkInformation;

namespace Sketchfall.Platform.App;

/// <summary>
/// Whether the internet can be reached, as the platform reports it: any network interface other than loopback
/// that is up counts. The command line and the debug panel can simulate having no network; tests may override it.
/// </summary>
public static class Network
{
    private static NetworkReachability? overridden;

    public static NetworkReachability Reachability => SimulatedOffline ? NetworkReachability.NotReachable : overridden ?? Detect();

    public static bool IsReachable => Reachability != NetworkReachability.NotReachable;

    /// <summary>When set, the network reads as not reachable whatever the machine has (--offline, the debug panel).</summary>
    public static bool SimulatedOffline { get; set; }

    public static void Override(NetworkReachability? reachability) => overridden = reachability;

    private static NetworkReachability Detect()
    {
        try
        {
            var up = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            return up ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
