using System.Net;
using System.Net.Sockets;
using Lumivale.StandIns;

namespace CorlaModule.Network;

public static partial class WebRequestHelper
{
    /// <summary>The round trip to a host in milliseconds, or -1. The time-out does not limit the name lookup.</summary>
    public static async Task<int> CheckPing(string hostName, float timeout)
    {
        IPAddress? address = null;
        try
        {
            address = await NetworkProbe.ResolveIPv4Async(hostName);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            Log.Info("Dns.GetHostEntryAsync fail");
        }

        return address == null || timeout <= 0
            ? -1
            : await NetworkProbe.EchoAsync(address, TimeSpan.FromSeconds(timeout));
    }
}
