/*
 * Converts between text and gzip in memory, with file versions that read the whole input before
 * writing the output.
 */
using System.IO;
using System.IO.Compression;

namespace CorlaPlatform.GZipCompressor;

/// <summary>Turns text into a gzip stream and back.</summary>
public sealed class Compressor
{
    public static byte[] CompressFromString(string str) => CorlaModule.Network.GZipCompressor.Compress(str);

    public static string DecompressFromBytes(byte[] cmpData)
    {
        using var reader = new StreamReader(new GZipStream(new MemoryStream(cmpData), CompressionMode.Decompress));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Works on text, not raw bytes: ReadAllText decodes the file first, so a round trip keeps the
    /// characters but not necessarily the original encoding or byte order mark.
    /// </summary>
    public void CompressFile(string fromFile, string toFile) =>
        File.WriteAllBytes(toFile, CompressFromString(File.ReadAllText(fromFile)));

    public void DecompressFile(string fromFile, string toFile) =>
        File.WriteAllText(toFile, DecompressFromBytes(File.ReadAllBytes(fromFile)));
}
