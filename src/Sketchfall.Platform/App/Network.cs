using System.Net.NetworkInformation;

namespace Sketchfall.Platform.App;

/// <summary>Whether the internet can be reached, as the platform reports it. Tests and the host may override it.</summary>
public static class Network
{
    private static NetworkReachability? overridden;

    public static NetworkReachability Reachability => overridden ?? Detect();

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
