using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Threading;
using CorlaPlatform.AnalyticsNimbro;
using CsCheck;
using LiteDB;

namespace Lumivale.Tests;

/// <summary>What the event queue's worker writes, and what a kill or a damaged file leaves of it.</summary>
public class EventQueueFileTests
{
    const string DatabaseName = "analyticsnimbrosender.db";
    const int Most = QuilletFile.MostInTransaction;

    /// <summary>
    /// A burst that gathers while the worker is busy goes in by transactions of a bounded size; a close that comes
    /// first waits only for the transaction under way and leaves the whole rest beside the database in one piece.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_burst_goes_in_by_bounded_transactions_and_a_close_leaves_the_rest_beside_the_database(
        bool isClosedAtOnce) => Scenario.Engine(player =>
    {
        const int Burst = 10_000;
        string path = Path.Combine(player.DataFolder, DatabaseName);
        var tap = new HoldingTap(Burst + 1);
        using (var file = new QuilletFile(path, "quillet", default, tap))
        {
            file.Write(Record(0));
            tap.WaitForWorker();
            for (int i = 1; i <= Burst; i++)
                file.Write(Record(i));
            if (!isClosedAtOnce)
                tap.ReleaseAndWaitForAll();
        }

        string[] expected = isClosedAtOnce
            ? ["Transaction 1", $"Unwritten {Burst}"]
            : ["Transaction 1", .. Enumerable.Repeat($"Transaction {Most}", Burst / Most), $"Transaction {Burst % Most}"];
        Assert.Equal(expected, tap.Writes);

        // And on the disk right after the close: the database holds what went in before it, the file the rest.
        using (var database = new LiteDatabase(path))
            Assert.Equal(isClosedAtOnce ? 1 : Burst + 1, database.GetCollection("quillet").Count());
        List<QueueChange>? left = new UnwrittenFile(path + ".unwritten").Read()?.Changes;
        Assert.Equal(isClosedAtOnce ? Burst : null, left?.Select(change => change.Stored!.Log!["v1"]).Distinct().Count());
    });

    /// <summary>
    /// Runs that make, change and send (and so drop) records, each closed or killed at one of the worker's writes,
    /// the close's own and the taking in of what an earlier close left beside the database among them. Each run
    /// reads back every record as it last reached the disk: none whose drop was written comes back to be sent again,
    /// and none that was written and not dropped is lost.
    /// </summary>
    [Fact]
    public void A_kill_at_any_write_brings_back_no_record_whose_drop_was_written_and_loses_none() =>
        Scenario.Engine(player =>
        {
            // Each change: make, change or drop; how many records; which of those there are.
            var changes = Gen.Select(Gen.Int[0, 2], Gen.Int[1, 2 * Most + 100], Gen.Int[0, 1000]).Array[1, 4];

            // A run's changes, and the write at which it is killed (none: it is closed).
            var run = Gen.Select(changes, Gen.Frequency((2, Gen.Const(0)), (3, Gen.Int[1, 6])));
            run.Array[2, 6].Sample(runs =>
            {
                Dictionary<Guid, string?> onDisk = [];
                string path = NewFolder(player);
                foreach ((var runChanges, int killAt) in runs)
                {
                    using var file = new QuilletFile(path, "quillet", default, new KillingTap(killAt, onDisk));
                    List<LogSchema> read = file.TakeContents().Records;
                    Assert.Equal(Present(onDisk), read.Select(Describe).Order());
                    Play(file, [.. read.Select(record => record.LogSchemaId)], runChanges);
                }

                using var last = new QuilletFile(path, "quillet", default);
                Assert.Equal(Present(onDisk), last.TakeContents().Records.Select(Describe).Order());
            }, iter: 100, threads: 1);
        });

    /// <summary>
    /// A run killed at any point while it takes in what a close left beside the database, having sent and dropped
    /// some of those records meanwhile: the next run reads none of them back whose drop went in, and every other.
    /// </summary>
    [Fact]
    public void A_kill_while_an_unwritten_file_is_taken_in_brings_back_none_of_it_that_was_sent() =>
        Scenario.Engine(player =>
        {
            Gen.Select(Gen.Int[Most + 1, 5 * Most], Gen.Int[1, 13], Gen.Int[0, 16]).Sample((count, dropEvery, killAt) =>
            {
                string path = NewFolder(player);
                var holding = new HoldingTap(count + 1);
                Dictionary<Guid, string?> onDisk = [];
                using (var first = new QuilletFile(path, "quillet", default, holding))
                {
                    LogSchema held = Record(0);
                    first.Write(held);
                    onDisk[held.LogSchemaId] = Describe(held);
                    holding.WaitForWorker();
                    foreach (LogSchema record in Enumerable.Range(1, count).Select(Record))
                    {
                        first.Write(record);
                        onDisk[record.LogSchemaId] = Describe(record);
                    }
                }

                var killing = new KillingTap(killAt, onDisk, isHeld: true);
                using (var second = new QuilletFile(path, "quillet", default, killing))
                {
                    List<LogSchema> read = second.TakeContents().Records;
                    foreach (LogSchema record in read.Where((_, i) => i % dropEvery == 0))
                        second.Delete(record.LogSchemaId);
                    killing.ReleaseAndWaitUntilStopped();
                }

                using var last = new QuilletFile(path, "quillet", default);
                Assert.Equal(Present(onDisk), last.TakeContents().Records.Select(Describe).Order());
            }, iter: 30, threads: 1);
        });

    /// <summary>
    /// An unwritten file cut short anywhere keeps the records before the cut, and they then outlive a kill while
    /// they are taken in as any others do: a copy of the damaged file is set aside.
    /// </summary>
    [Fact]
    public void An_unwritten_file_cut_short_keeps_the_records_before_the_cut() => Scenario.Engine(player =>
    {
        Gen.Select(Gen.Int[1, 2 * Most], Gen.Double[0, 1], Gen.Int[0, 6], Gen.Int[0, 2 * Most]).Sample(
            (count, cutAt, killAt, dropped) =>
            {
                string path = NewFolder(player);
                var unwritten = new UnwrittenFile(path + ".unwritten");
                List<QueueChange> written =
                [
                    .. Enumerable.Range(0, count).Select(Record).Select(record => new QueueChange(record.LogSchemaId, record)),
                ];
                unwritten.Write(written);
                long length = new FileInfo(unwritten.Path).Length;
                long cut = (long)(cutAt * length);
                (int whole, long wholeEnd) = WholeBefore(unwritten, written, cut);
                using (var stream = File.OpenWrite(unwritten.Path))
                    stream.SetLength(cut);

                Dictionary<Guid, string?> onDisk = written.Take(whole)
                    .ToDictionary(change => change.Id, change => (string?)Describe(change.Stored!));
                using (var file = new QuilletFile(path, "quillet", default, new KillingTap(killAt, onDisk)))
                {
                    List<LogSchema> read = file.TakeContents().Records;
                    Assert.Equal(Present(onDisk), read.Select(Describe).Order());
                    Play(file, [.. read.Select(record => record.LogSchemaId)], [(2, dropped, 0)]);
                }

                using var last = new QuilletFile(path, "quillet", default);
                Assert.Equal(Present(onDisk), last.TakeContents().Records.Select(Describe).Order());
                Assert.Equal(cut != wholeEnd, File.Exists(unwritten.Path + ".corrupt"));
            }, iter: 40, threads: 1);
    });

    /// <summary>
    /// A file that an earlier version left beside the database, without a stamp, is taken in as before; one written
    /// now reads, by the rule of that version, as the same changes and a drop of a record that no one has.
    /// </summary>
    [Fact]
    public void The_unwritten_file_reads_the_same_with_and_without_its_stamp() => Scenario.Engine(player =>
    {
        string path = NewFolder(player);
        LogSchema[] records = [.. Enumerable.Range(0, 3).Select(Record)];
        using (var writer = new BinaryWriter(File.Create(path + ".unwritten")))
        {
            foreach (LogSchema record in records)
                WriteAsEarlier(writer, record.LogSchemaId, record.ToDocument());
            WriteAsEarlier(writer, records[1].LogSchemaId, BsonValue.Null);
        }

        using (var file = new QuilletFile(path, "quillet", default))
        {
            Assert.Equal(
                new[] { records[0], records[2] }.Select(Describe).Order(),
                file.TakeContents().Records.Select(Describe).Order());
        }

        Assert.False(File.Exists(path + ".unwritten"));

        var unwritten = new UnwrittenFile(path + ".unwritten");
        unwritten.Write(records.Select(record => new QueueChange(record.LogSchemaId, record)));
        List<(Guid Id, BsonValue Record)> asEarlier = [];
        using (var reader = new BinaryReader(File.OpenRead(unwritten.Path)))
        {
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                BsonDocument change = BsonSerializer.Deserialize(reader.ReadBytes(reader.ReadInt32()), utcDate: true);
                asEarlier.Add((change["_id"].AsGuid, change["record"]));
            }
        }

        Assert.True(asEarlier[0].Record.IsNull);
        Assert.DoesNotContain(asEarlier[0].Id, records.Select(record => record.LogSchemaId));
        Assert.Equal(
            records.Select(Describe),
            asEarlier.Skip(1).Select(change => Describe(LogSchema.FromDocument(change.Record.AsDocument))));

        static void WriteAsEarlier(BinaryWriter writer, Guid id, BsonValue record)
        {
            byte[] change = BsonSerializer.Serialize(new BsonDocument { ["_id"] = id, ["record"] = record });
            writer.Write(change.Length);
            writer.Write(change);
        }
    });

    static LogSchema Record(int i) =>
        new(Randomness.NewGuid(), Clock.UtcNow, "probe", new Dictionary<string, string> { ["v1"] = $"{i}" });

    static string Describe(LogSchema record) => $"{record.LogSchemaId} {record.TryCount}";

    static IEnumerable<string> Present(Dictionary<Guid, string?> onDisk) =>
        onDisk.Values.OfType<string>().Order();

    static string NewFolder(Player player)
    {
        string folder = Path.Combine(player.DataFolder, $"{Randomness.NewGuid():N}");
        return Path.Combine(Directory.CreateDirectory(folder).FullName, DatabaseName);
    }

    /// <summary>Makes, changes or drops records as the changes say, starting from those read back.</summary>
    static void Play(QuilletFile file, List<Guid> ids, IEnumerable<(int Kind, int Count, int Pick)> changes)
    {
        HashSet<Guid> present = [.. ids];
        foreach ((int kind, int count, int pick) in changes)
        {
            for (int i = 0; i < count; i++)
            {
                if (kind == 0 || ids.Count == 0)
                {
                    var record = new LogSchema(Randomness.NewGuid(), Clock.UtcNow, "probe", null);
                    file.Write(record);
                    ids.Add(record.LogSchemaId);
                    present.Add(record.LogSchemaId);
                }
                else if (ids[(pick + i) % ids.Count] is var id && !present.Contains(id))
                    continue;
                else if (kind == 1)
                    file.Write(new LogSchema(id, Clock.UtcNow, "probe", null) { TryCount = pick + i });
                else
                {
                    file.Delete(id);
                    present.Remove(id);
                }
            }
        }
    }

    /// <summary>
    /// How many of the changes lie wholly before the cut, and where the last of them ends, found by the lengths of
    /// files of fewer.
    /// </summary>
    static (int Count, long End) WholeBefore(UnwrittenFile unwritten, List<QueueChange> written, long cut)
    {
        var probe = new UnwrittenFile(unwritten.Path + ".probe");
        (int count, long end) = (-1, 0);
        for (int high = written.Count + 1; high - count > 1;)
        {
            int middle = (count + high) / 2;
            probe.Write(written.Take(middle));
            long length = new FileInfo(probe.Path).Length;
            if (length <= cut)
                (count, end) = (middle, length);
            else
                high = middle;
        }

        probe.Delete();
        return (Math.Max(count, 0), end);
    }

    /// <summary>Holds the worker at its first write until the close is asked, or until it is let go.</summary>
    sealed class HoldingTap(int changeCount) : IQueueTap
    {
        readonly ManualResetEventSlim arrived = new();
        readonly ManualResetEventSlim released = new();
        readonly ManualResetEventSlim allWritten = new();
        readonly ConcurrentQueue<string> writes = new();
        int written;

        public string[] Writes => [.. writes];

        public void WaitForWorker() => arrived.Wait();

        public void ReleaseAndWaitForAll()
        {
            released.Set();
            allWritten.Wait();
        }

        public void Closing() => released.Set();

        public void Writing(QueueWrite write, IReadOnlyList<QueueChange> changes)
        {
            arrived.Set();
            released.Wait();
        }

        public void Written(QueueWrite write, IReadOnlyList<QueueChange> changes)
        {
            writes.Enqueue($"{write} {changes.Count}");
            if (Interlocked.Add(ref written, changes.Count) >= changeCount)
                allWritten.Set();
        }
    }

    /// <summary>
    /// Notes each change as it reaches the disk, and ends the worker's writes at the given one of its steps (none
    /// where it is 0), as a kill there would: the step before a write leaves it unwritten, the step after it written.
    /// A held worker waits at its first write until it is let go or the close is asked.
    /// </summary>
    sealed class KillingTap(int killAt, Dictionary<Guid, string?> onDisk, bool isHeld = false) : IQueueTap
    {
        readonly ManualResetEventSlim released = new(!isHeld);
        readonly ManualResetEventSlim stopped = new();
        int steps;

        /// <summary>Lets the worker go from its first write, and waits until it is killed or all is taken in.</summary>
        public void ReleaseAndWaitUntilStopped()
        {
            released.Set();
            stopped.Wait();
        }

        public void Closing() => released.Set();

        public void Writing(QueueWrite write, IReadOnlyList<QueueChange> changes)
        {
            released.Wait();
            Step();
        }

        public void Written(QueueWrite write, IReadOnlyList<QueueChange> changes)
        {
            foreach ((Guid id, LogSchema? stored) in changes)
                onDisk[id] = stored == null ? null : Describe(stored);
            if (write == QueueWrite.UnwrittenDeleted)
                stopped.Set();
            Step();
        }

        void Step()
        {
            if (++steps >= killAt && killAt > 0)
            {
                stopped.Set();
                throw new IOException("Killed here");
            }
        }
    }
}
