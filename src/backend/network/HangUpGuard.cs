using System.IO;
using System.Threading;

namespace Lumivale.Backend;

/// <summary>
/// A connection on which the server hangs up after a request and before any of its reply reads as broken, not as
/// ended. The socket handler sends a request without a body again, on a new connection and up to three times, when
/// its connection merely ended; a broken one it reports.
/// </summary>
sealed class HangUpGuard(Stream inner) : Stream
{
    volatile bool awaitsReply;

    public override bool CanRead => inner.CanRead;
    public override bool CanWrite => inner.CanWrite;
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) =>
        Received(count, inner.Read(buffer, offset, count));

    public override int Read(Span<byte> buffer) => Received(buffer.Length, inner.Read(buffer));

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken token) =>
        ReadAsync(buffer.AsMemory(offset, count), token).AsTask();

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken token = default) =>
        Received(buffer.Length, await inner.ReadAsync(buffer, token).ConfigureAwait(false));

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        awaitsReply = true;
        inner.Write(buffer);
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken token) =>
        WriteAsync(buffer.AsMemory(offset, count), token).AsTask();

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken token = default)
    {
        awaitsReply = true;
        return inner.WriteAsync(buffer, token);
    }

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken token) => inner.FlushAsync(token);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override ValueTask DisposeAsync() => inner.DisposeAsync();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    // The handler also reads into an empty buffer, to wait for data without holding one: that 0 means nothing.
    int Received(int wanted, int count)
    {
        if (count > 0)
            awaitsReply = false;
        else if (wanted > 0 && awaitsReply)
            throw new IOException("The server closed the connection without a reply");
        return count;
    }
}
