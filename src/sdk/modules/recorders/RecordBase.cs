namespace CorlaModule.Recorder;

/// <summary>One record object under one key, read on first use.</summary>
public abstract class RecordBase<T>(IRecorder recorder)
    where T : class, new()
{
    T? record;

    public IRecorder Recorder { get; protected set; } = recorder;

    public T Record => record ??= Load();

    protected abstract string Key { get; }

    /// <summary>Writes the record to the recorder; saving the recorder is left to its owner.</summary>
    public virtual void Save() => Recorder.Set(Key, Record);

    protected virtual T Load() => Recorder.Get<T?>(Key, null) ?? new T();
}
