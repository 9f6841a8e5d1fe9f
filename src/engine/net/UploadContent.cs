/*
 * Writes a byte array to the request's stream in chunks, counting what has gone out so that
 * Progress can be read from another thread during the send.
 */
using System.IO;
using System.Net;
using System.Net.Http;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>A request body that knows how much of it has been sent.</summary>
sealed class UploadContent(byte[] body) : HttpContent
{
    const int ChunkBytes = 16 * 1024;

    volatile int sentBytes;

    /// <summary>
    /// An empty body would divide 0 by 0 and give NaN.
    /// </summary>
    public float Progress => body.Length == 0 ? 0 : (float)sentBytes / body.Length;

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(
        Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        for (int start = 0; start < body.Length; start += ChunkBytes)
        {
            int count = Math.Min(ChunkBytes, body.Length - start);
            await stream.WriteAsync(body.AsMemory(start, count), cancellationToken).ConfigureAwait(false);
            // Counted only once the write has completed: a body of 40000 bytes steps through
            // 16384, 32768 and 40000.
            sentBytes = start + count;
        }
    }

    protected override void SerializeToStream(
        Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        stream.Write(body);
        sentBytes = body.Length;
    }

    protected override bool TryComputeLength(out long length)
    {
        // Knowing the length lets the client send a Content-Length header instead of chunked
        // encoding.
        length = body.Length;
        return true;
    }
}
