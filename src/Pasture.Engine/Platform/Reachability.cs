using System.Net.NetworkInformation;

namespace Pasture.Engine.Platform;

/// <summary>What the desktop host puts into <see cref="Application.internetReachability"/>: whether any network is up.</summary>
public static class Reachability
{
    public static NetworkReachability Detect()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }
}
