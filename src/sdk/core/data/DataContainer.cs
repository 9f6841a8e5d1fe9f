using System.IO;
using System.Reflection;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;
using ProtoBuf.Meta;
using Quorvel;

namespace CorlaPlatform;

/// <summary>Holds one packaged protocol-buffer record for the whole process. Variants differ by a postfix.</summary>
public class DataContainer<T>
    where T : class, new()
{
    static T? instance;
    static string? postfix;

    /// <summary>The record, loaded on first use; null while the packaged bytes cannot be read.</summary>
    public static T? Data => instance ??= LoadBinary();

    static string FullName => typeof(T).FullName!;

    static string ResourceName => string.IsNullOrEmpty(postfix) ? $"{FullName}.bin" : $"{FullName}.{postfix}.bin";

    public static void Reload() => instance = LoadBinary();

    /// <summary>Chooses the variant for the next load; the record held stays until then.</summary>
    public static void SetPostfix(string? pf)
    {
        Log.Info("DataContainer.SetPostfix : " + pf);
        postfix = pf;
        ResourceFileSystem.subPath = pf;
        Profile.SetPrefix("." + pf);
    }

    public static string? GetPostfix() => postfix;

    public static void SetStaticInstance(T? data)
    {
        Debugger.Assert(data is not null);
        instance = data;
    }

    /// <summary>Reads the packaged record; null when its bytes are not one.</summary>
    /// <exception cref="FileNotFoundException">The variant is not packaged.</exception>
    public static T? LoadBinary()
    {
        double startedAt = BeginLoad();
        byte[] bytes = Resources.LoadBytes(ResourceName)
            ?? throw new FileNotFoundException($"The resource {ResourceName} is not packaged.", ResourceName);

        T? record = TryDecode(() => bytes);
        Log.Info($"{FullName}.{postfix} Binary Loading done - {Time.Real - startedAt}");
        return record;
    }

    /// <summary>Replaces the record held with the one in a file; any failure is logged and changes nothing.</summary>
    public static void LoadBinaryFromFile(string path)
    {
        Log.Info("start loading down loaded file : " + path);
        double startedAt = BeginLoad();
        Log.Info((File.Exists(path) ? "File Exist : " : "File not Exist : ") + path);

        instance = TryDecode(() => File.ReadAllBytes(path)) ?? instance;
        Log.Info($"Download Binary Loading done - {Time.Real - startedAt}");
    }

    /// <summary>Reads the record's JSON text: an empty record when there is none, null when it is malformed.</summary>
    public static T? Load()
    {
        double startedAt = BeginLoad();
        T? record = null;
        try
        {
            record = SimpleJsonConverter.Deserialize<T>(JsonFileSystem.Read(FullName));
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Warning($"{e.Message} {FullName}.Load() Fail, Making empty one");
            return new T();
        }
        catch (JsonReaderException e)
        {
            LogMalformed(e, e.LineNumber, e.LinePosition);
        }
        catch (JsonSerializationException e)
        {
            LogMalformed(e, e.LineNumber, e.LinePosition);
        }

        Log.Info($"{FullName} Loading done - {Time.Real - startedAt}");
        return record;
    }

    public static void Save(T target)
    {
        Debugger.Assert(target is not null);
        Log.Info($"{FullName} Saving");
        EnsureFileSystem();
        JsonFileSystem.Write(FullName, SimpleJsonConverter.Serialize(target));
    }

    /// <summary>Writes the record into the data folder, in the form and under the name that it is packaged.</summary>
    public static void SaveBinary(T target)
    {
        Debugger.Assert(target is not null);
        Log.Info($"{FullName}.{postfix} Saving");
        EnsureFileSystem();

        string folder = Path.Combine(Application.DataFolder, "Data", "Resources");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, ResourceName + ".bytes");
        using (FileStream file = File.Create(path))
            DeclaredFieldsModel().Serialize(file, target);
        Log.Info($"{path} Saving Done");
    }

    static void EnsureFileSystem()
    {
        if (!JsonFileSystem.HasVaileFileSystem())
            JsonFileSystem.SetFileSystem(new ResourceFileSystem());
    }

    static double BeginLoad()
    {
        EnsureFileSystem();

        // Only the context holders that the new record creates are to stay registered.
        ContextPoolAdapter.Reset();
        return Time.Real;
    }

    static T? TryDecode(Func<byte[]> readBytes)
    {
        try
        {
            using var stream = new MemoryStream(readBytes());
            DataModelAttribute? model = typeof(T).GetCustomAttribute<DataModelAttribute>();
            return model is null
                ? DeclaredFieldsModel().Deserialize<T>(stream)
                : (T?)model.Create().Deserialize(stream, null, typeof(T));
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            return null;
        }
    }

    static RuntimeTypeModel DeclaredFieldsModel()
    {
        RuntimeTypeModel model = RuntimeTypeModel.Create();
        model.UseImplicitZeroDefaults = false;
        return model;
    }

    static void LogMalformed(JsonException e, int line, int column) =>
        Log.Error($"JsonDeserializationException : {e.Message}  on {FullName}.txt Line:{line}  Col:{column}");
}
