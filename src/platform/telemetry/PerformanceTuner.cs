/*
 * Measures loading and frame times with the real-time clock and appends them to Records. A loading
 * runs from Begin, which hands out a handle, to End, which takes it back and writes the duration;
 * this works without Start. Frames are counted only after Start, which hooks CountFrame to a node
 * and ReportFrames to the pause event. Each pause writes the totals gathered since the last report
 * and resets them.
 */
using System.IO;
using ProtoBuf;

namespace Lumivale.StandIns;

public enum TunerErrorCode
{
    Ok,
    AlreadyStarted,
    InvalidLoadingHandle,
}

/// <summary>The occasion of a loading time.</summary>
public enum LoadingState
{
    FirstRun = 1,
    InterLevel = 5,
}

/// <summary>
/// Stands in for the performance service: frame and loading times go to a local file and nowhere else.
/// </summary>
public sealed class PerformanceTuner<TFidelity, TAnnotation>
    where TFidelity : class, new()
    where TAnnotation : class
{
    const double SlowFrameSeconds = 0.025;

    readonly Dictionary<ulong, Loading> loadings = [];
    /// <summary>
    /// Raised before use, so the first handle is 1 and 0 names no loading.
    /// </summary>
    ulong lastHandle;
    bool isStarted;
    (int Count, int Slow, double Seconds) frames;

    /// <summary>Raised with the name of each report of frame times; one is made at every pause.</summary>
    public event Action<string>? Uploaded;

    public JsonLinesFile Records { get; } = new("performance");

    public TunerErrorCode Start()
    {
        // A second start would count each frame twice and subscribe to the pause event again.
        if (isStarted)
            return TunerErrorCode.AlreadyStarted;

        isStarted = true;
        // The node has to outlive scene changes, or counting would end with the current scene.
        Scene.Add(new Node("PerformanceTuner").EveryFrame(CountFrame)).KeepAcrossScenes();
        Application.PauseChanged += ReportFrames;
        return TunerErrorCode.Ok;
    }

    public ulong StartLoadingGroup(LoadingState state) => Begin(state, null);

    public ulong StartRecordingLoadingTime(LoadingState state, TAnnotation annotation) => Begin(state, annotation);

    public TunerErrorCode StopLoadingGroup(ulong handle) => End(handle, "loadingGroup");

    public TunerErrorCode StopRecordingLoadingTime(ulong handle) => End(handle, "loadingTime");

    /// <summary>
    /// Gives the protobuf bytes as Base64, since a JSON record holds text; null becomes an empty
    /// string.
    /// </summary>
    static string Encode<T>(T? message) where T : class
    {
        using var bytes = new MemoryStream();
        if (message != null)
            Serializer.Serialize(bytes, message);
        return Convert.ToBase64String(bytes.ToArray());
    }

    ulong Begin(LoadingState state, TAnnotation? annotation)
    {
        loadings.Add(++lastHandle, new Loading(state, annotation, Time.Real));
        return lastHandle;
    }

    TunerErrorCode End(ulong handle, string type)
    {
        // Remove finds and forgets the loading in one step, so stopping a handle twice writes one
        // record and then returns InvalidLoadingHandle.
        if (!loadings.Remove(handle, out Loading? loading))
            return TunerErrorCode.InvalidLoadingHandle;

        double seconds = Time.Real - loading.StartedAt;
        // The state is stored as its number, so renumbering LoadingState would change what the
        // records mean.
        Records.Append(type, new { state = (int)loading.State, annotation = Encode(loading.Annotation), seconds });
        return TunerErrorCode.Ok;
    }

    void CountFrame()
    {
        frames.Count++;
        frames.Seconds += Time.RealDelta;
        if (Time.RealDelta > SlowFrameSeconds)
            frames.Slow++;
    }

    void ReportFrames(bool isPaused)
    {
        // Resuming, or pausing again before any new frame, reports nothing.
        if (!isPaused || frames.Count == 0)
            return;

        string fidelity = Encode(new TFidelity());
        Records.Append("frames", new { fidelity, count = frames.Count, slow = frames.Slow, seconds = frames.Seconds });
        frames = default;
        Uploaded?.Invoke($"applications/{Application.Identifier}/apks/{Application.VersionCode}");
    }

    sealed record Loading(LoadingState State, TAnnotation? Annotation, double StartedAt);
}
