using System.Net.NetworkInformation;

namespace Farshot.Engine.Services.Web;

/// <summary>
/// Reachability as the machine reports it: an interface that is up, is not loopback and has a gateway is a route
/// out. A mobile broadband interface counts as the carrier's network; any other as a local one.
/// </summary>
public sealed class SystemReachability : IReachability
{
    /// <inheritdoc />
    public NetworkReachability Current
    {
        get
        {
            var best = NetworkReachability.NotReachable;
            NetworkInterface[] interfaces;
            try
            {
                interfaces = NetworkInterface.GetAllNetworkInterfaces();
            }
            catch (NetworkInformationException)
            {
                return best;
            }
            foreach (var nic in interfaces)
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                if (nic.GetIPProperties().GatewayAddresses.Count == 0) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
                    best = best == NetworkReachability.NotReachable ? NetworkReachability.ReachableViaCarrierDataNetwork : best;
                else
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
            return best;
        }
    }
}
