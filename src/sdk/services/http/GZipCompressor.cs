using System.IO;
using System.IO.Compression;
using System.Text;

namespace CorlaModule.Network;

/// <summary>Compresses request bodies.</summary>
public static class GZipCompressor
{
    // A whole member with nothing in it: the header, one empty final block, and a checksum and length of zero.
    // The runtime's stream writes not even its header when it is given no bytes, which no reader takes for gzip.
    static readonly byte[] EmptyMember =
        [0x1f, 0x8b, 0x08, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xff, 0x03, 0x00, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>The gzip form of the text's UTF-8 bytes; a whole stream also for the empty text.</summary>
    public static byte[] Compress(string str)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(str);
        if (bytes.Length == 0)
            return [.. EmptyMember];

        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionMode.Compress))
            gzip.Write(bytes);
        return buffer.ToArray();
    }
}
