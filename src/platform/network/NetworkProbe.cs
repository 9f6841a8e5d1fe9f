using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Threading;

namespace Lumivale.StandIns;

/// <summary>
/// The network below HTTP: name resolution, ICMP echo and single UDP exchanges. Nothing here blocks a frame.
/// </summary>
public static class NetworkProbe
{
    /// <summary>The first IPv4 address of a host, or null when it has none.</summary>
    /// <exception cref="SocketException">The name is unknown.</exception>
    public static async Task<IPAddress?> ResolveIPv4Async(string host)
    {
        // The reserved domain never resolves, so there is no reason to let the name leave the machine.
        if (host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase))
            throw new SocketException((int)SocketError.HostNotFound);
        IPAddress[] addresses = await Dns.GetHostAddressesAsync(host);
        return Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork);
    }

    /// <summary>The round trip of one echo in milliseconds; -1 when it is not answered or may not be sent.</summary>
    public static async Task<int> EchoAsync(IPAddress address, TimeSpan timeout)
    {
        try
        {
            using var ping = new Ping();
            PingReply reply = await ping.SendPingAsync(address, timeout);
            return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : -1;
        }
        catch (Exception e) when (e is PingException or PlatformNotSupportedException)
        {
            return -1;
        }
    }

    /// <summary>Sends a datagram and returns the reply.</summary>
    /// <exception cref="SocketException">It could not be sent, or was refused.</exception>
    /// <exception cref="OperationCanceledException">No reply came in time.</exception>
    public static async Task<byte[]> ExchangeAsync(IPEndPoint peer, byte[] request, TimeSpan timeout)
    {
        using var socket = new UdpClient(AddressFamily.InterNetwork);
        using var limit = new CancellationTokenSource(timeout);
        socket.Connect(peer);
        socket.Send(request);
        return (await socket.ReceiveAsync(limit.Token).ConfigureAwait(false)).Buffer;
    }
}
