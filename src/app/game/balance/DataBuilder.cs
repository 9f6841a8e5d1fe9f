using System.IO;
using CorlaPlatform;
using ProtoBuf.Meta;

/// <summary>Reads and writes the four records of the balance data, each known by a fixed key.</summary>
public sealed class DataBuilder : IDataModel
{
    static readonly Type[] TypesByKey =
        [typeof(Data.DiffData), typeof(Data.Probability), typeof(Data.Root), typeof(Data.TimeData)];

    readonly RuntimeTypeModel model = RuntimeTypeModel.Create();

    // Compiling a serializer takes far longer than reading the one small file without it.
    public DataBuilder() => model.AutoCompile = false;

    /// <summary>The type's key, or -1 when it is not a record of the balance data.</summary>
    public int GetKeyImpl(Type type) => Array.IndexOf(TypesByKey, type);

    /// <summary>An unknown key writes nothing.</summary>
    public void Serialize(int key, object value, Stream destination)
    {
        if (TypeOf(key) is not { } type)
            return;
        if (value.GetType() != type)
            throw new ArgumentException($"The key {key} stands for {type}, not {value.GetType()}.", nameof(value));

        model.Serialize(destination, value);
    }

    /// <summary>Reads into <paramref name="value"/>, or into a new record. An unknown key gives null.</summary>
    public object? Deserialize(int key, object? value, Stream source) =>
        TypeOf(key) is { } type ? model.Deserialize(source, value, type) : null;

    object? IDataModel.Deserialize(Stream source, object? value, Type type) =>
        Deserialize(GetKeyImpl(type), value, source);

    static Type? TypeOf(int key) => key >= 0 && key < TypesByKey.Length ? TypesByKey[key] : null;
}
