/*
 * Passes the result of each read through its four overrides to onRead, zero at the end included.
 * The asynchronous overrides run the synchronous ones and return completed tasks, so onRead has
 * been called before the caller gets its task back.
 */
using System.IO;
using System.Threading;

namespace Lumivale.Tests;

/// <summary>A reply's body of a known length that says how much of it is read.</summary>
sealed class CountedStream(byte[] bytes, Action<int> onRead) : MemoryStream(bytes, writable: false)
{
    public override int Read(byte[] buffer, int offset, int count) => Counted(base.Read(buffer, offset, count));

    public override int Read(Span<byte> buffer) => Counted(base.Read(buffer));

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default) =>
        ValueTask.FromResult(Read(buffer.Span));

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
        Task.FromResult(Read(buffer, offset, count));

    int Counted(int count)
    {
        onRead(count);
        return count;
    }
}
