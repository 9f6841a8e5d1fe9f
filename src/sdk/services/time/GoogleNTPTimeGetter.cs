/*
 * Gets the time with one NTP exchange and reads the transmit timestamp from the reply. GetTime
 * runs AskAsync through Supersede, then hands the bytes to ParseNetworkTime. AskAsync turns lookup
 * and socket failures into null, which GetTime reports as Failure.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Lumivale.StandIns;

namespace CorlaModule.TimeUtility;

/// <summary>Asks an NTP server.</summary>
public sealed class GoogleNTPTimeGetter(string host, int port = 123) : BaseTimeGetter
{
    const int PacketBytes = 48;
    const int TransmitTimestampOffset = 40;

    /// <summary>No leap warning, version 3, client mode.</summary>
    const byte RequestHeader = 0x1B;

    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    internal TimeSpan ReplyTimeout { get; init; } = TimeSpan.FromMilliseconds(500);

    /// <summary>Reads a reply's transmit time. Without one it fails, and gives the device's time.</summary>
    public static (bool success, DateTime time) ParseNetworkTime(byte[] bytes)
    {
        if (bytes.Length < PacketBytes)
            return (false, Clock.UtcNow);
        // NTP sends big-endian numbers, so the little-endian read is swapped: bytes 00 00 00 01
        // read as 0x01000000 and become 1.
        ulong seconds = SwapEndianness(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(TransmitTimestampOffset)));
        ulong fraction = SwapEndianness(
            BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(TransmitTimestampOffset + 4)));
        // The fraction counts units of 1/2^32 second: 0x80000000 * 1000 >> 32 gives 500 ms. The
        // product needs 64 bits.
        ulong milliseconds = seconds * 1000 + (fraction * 1000 >> 32);
        return milliseconds == 0 ? (false, Clock.UtcNow) : (true, Epoch.AddMilliseconds(milliseconds));
    }

    public static uint SwapEndianness(ulong x) => BinaryPrimitives.ReverseEndianness((uint)x);

    public override async Task<(bool success, DateTime time, float jumpSec)> GetTime()
    {
        // A superseded or disposed wait throws its cancellation from here, outside the catch in
        // AskAsync.
        if (await Supersede(AskAsync()) is not { } reply)
            return Failure;
        (bool success, DateTime time) = ParseNetworkTime(reply);
        return (success, time, 0);
    }

    async Task<byte[]?> AskAsync()
    {
        byte[] request = new byte[PacketBytes];
        request[0] = RequestHeader;
        try
        {
            // ReplyTimeout is given to the exchange alone; the name lookup before it is not
            // covered.
            return await NetworkProbe.ResolveIPv4Async(host) is { } address
                ? await NetworkProbe.ExchangeAsync(new IPEndPoint(address, port), request, ReplyTimeout)
                : null;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return null;
        }
    }
}
