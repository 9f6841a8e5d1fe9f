using System.IO;
using LiteDB;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>One change of a queued record: the record as it is to be stored, or null where it goes.</summary>
readonly record struct QueueChange(Guid Id, LogSchema? Stored);

/// <summary>What the next run takes in from a file that a close left: its stamp and its changes, in order.</summary>
sealed record UnwrittenChanges(Guid Stamp, List<QueueChange> Changes);

/// <summary>
/// The changes that a close had no time to write into the database, beside it in one piece that replaces the last:
/// each change a length and a document of the record's id and the record, or null where it went.
/// </summary>
/// <remarks>
/// A piece begins with a stamp of its own, written as a change that drops a record no one has, so that a reader that
/// knows nothing of stamps reads the piece as before. The database notes under the stamp how much of the piece it has
/// taken in, in the same transaction as what it took: a run that is killed while it takes a piece in must not take in
/// again, over what it has since changed, the events it has sent and dropped. A piece written before stamps is read as
/// having the empty one.
/// </remarks>
sealed class UnwrittenFile(string path)
{
    const string StampKey = "stamp";

    public string Path => path;

    public bool Exists => File.Exists(path);

    /// <summary>Writes the changes in one piece under a new stamp, and replaces the last piece only once it is whole.</summary>
    public void Write(IEnumerable<QueueChange> changes)
    {
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        using (var writer = new BinaryWriter(file))
        {
            WriteEntry(writer, new BsonDocument
            {
                ["_id"] = Randomness.NewGuid(),
                ["record"] = BsonValue.Null,
                [StampKey] = true,
            });
            foreach ((Guid id, LogSchema? stored) in changes)
            {
                WriteEntry(writer, new BsonDocument
                {
                    ["_id"] = id,
                    ["record"] = stored == null ? BsonValue.Null : stored.ToDocument(),
                });
            }

            writer.Flush();
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// The piece's stamp and changes, or null where there is none. Of a damaged piece, a copy is set aside and the
    /// changes before the damage are kept: each holds a whole record, whatever follows it.
    /// </summary>
    /// <exception cref="IOException">The file is there but cannot be read.</exception>
    public UnwrittenChanges? Read()
    {
        if (!File.Exists(path))
            return null;

        Guid stamp = Guid.Empty;
        List<QueueChange> changes = [];
        Dictionary<Guid, int> places = [];
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            Stream stream = reader.BaseStream;
            for (bool isFirst = true; stream.Position < stream.Length; isFirst = false)
            {
                int length = reader.ReadInt32();
                if (length < 0 || length > stream.Length - stream.Position)
                    throw new InvalidDataException($"a change of {length} bytes at {stream.Position - sizeof(int)}");

                BsonDocument change = BsonSerializer.Deserialize(reader.ReadBytes(length), utcDate: true);
                Guid id = change["_id"].AsGuid;
                if (isFirst && change[StampKey].IsBoolean)
                    stamp = id;
                else
                {
                    // A record has one change in a piece; were there two, the later holds, in the place of the first
                    // so that the places the database counts stay where they were.
                    var read = new QueueChange(
                        id, change["record"] is BsonDocument stored ? LogSchema.FromDocument(stored) : null);
                    if (places.TryAdd(id, changes.Count))
                        changes.Add(read);
                    else
                        changes[places[id]] = read;
                }
            }
        }
        catch (Exception e) when (e is not (UnauthorizedAccessException or IOException) || e is EndOfStreamException)
        {
            Log.Warning($"The event queue's unwritten events are damaged; the {changes.Count} before the damage are "
                + $"kept and the file is set aside: {e.Message}");
            File.Copy(path, path + ".corrupt", overwrite: true);
        }

        return new UnwrittenChanges(stamp, changes);
    }

    public void Delete() => File.Delete(path);

    static void WriteEntry(BinaryWriter writer, BsonDocument entry)
    {
        byte[] bytes = BsonSerializer.Serialize(entry);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }
}
