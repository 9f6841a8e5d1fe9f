using System.IO;
using System.IO.Compression;
using System.Text;

namespace CorlaModule.Network;

/// <summary>Compresses request bodies.</summary>
public static class GZipCompressor
{
    /// <summary>The gzip form of the text's UTF-8 bytes.</summary>
    public static byte[] Compress(string str)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionMode.Compress))
            gzip.Write(Encoding.UTF8.GetBytes(str));
        return buffer.ToArray();
    }
}
