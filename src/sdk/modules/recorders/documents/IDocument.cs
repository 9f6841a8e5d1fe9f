namespace CorlaModule.Recorder;

/// <summary>A recorder that knows its keys, so that its values can be listed, copied and deleted together.</summary>
public interface IDocument : IRecorder
{
    /// <summary>How many times the document has been saved.</summary>
    int Version { get; }

    IEnumerable<string> GetKeys();
}
