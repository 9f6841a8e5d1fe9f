namespace CorlaModule.Recorder;

/// <summary>A document that is never written anywhere; saving only counts.</summary>
public class MemoryDocument : MemoryRecorder, IDocument
{
    const string versionKey = "MemoryDocument_Version";

    public int Version => Get(versionKey, 0);

    public IEnumerable<string> GetKeys() => records.Keys;

    public override void SaveAll() => Set(versionKey, Version + 1);
}
