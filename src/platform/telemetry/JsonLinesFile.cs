using System.Globalization;
using System.IO;
using System.Text;
using System.Threading;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumivale.StandIns;

/// <summary>
/// Where a stand-in puts what its vendor would receive: "telemetry/NAME.jsonl" in the data folder, one record a line.
/// A full file becomes "NAME.1.jsonl", replacing the one before. Safe on any thread. It never throws and never logs,
/// because the crash reporter writes here from inside the log.
/// </summary>
public sealed class JsonLinesFile(string name, int maxBytes = JsonLinesFile.DefaultMaxBytes)
{
    const int DefaultMaxBytes = 512 * 1024;

    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    readonly Lock gate = new();

    public string CurrentPath => Path.Combine(Folder, name + ".jsonl");

    string PreviousPath => Path.Combine(Folder, name + ".1.jsonl");

    static string Folder => Path.Combine(Application.DataFolder, "telemetry");

    /// <summary>Writes the time, the type and the members of <paramref name="details"/>. False on failure.</summary>
    public bool Append(string type, object? details = null)
    {
        try
        {
            var record = new JObject
            {
                ["time"] = Clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
                ["type"] = type,
            };
            if (details != null)
                record.Merge(JObject.FromObject(details));

            var line = Encoding.UTF8.GetBytes(record.ToString(Formatting.None) + "\n");
            if (line.Length > maxBytes)
                return false;

            lock (gate)
                Write(line);

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    /// <summary>The records still kept, oldest first; with a type, only those of that type.</summary>
    public List<JObject> Read(string? type = null)
    {
        var records = new List<JObject>();
        lock (gate)
        {
            foreach (var path in Array.FindAll([PreviousPath, CurrentPath], File.Exists))
            {
                foreach (var line in File.ReadLines(path))
                {
                    if (Parse(line) is { } record && (type == null || (string?)record["type"] == type))
                        records.Add(record);
                }
            }
        }

        return records;
    }

    void Write(byte[] line)
    {
        Directory.CreateDirectory(Folder);
        if (new FileInfo(CurrentPath) is { Exists: true } file && file.Length + line.Length > maxBytes)
            File.Move(CurrentPath, PreviousPath, overwrite: true);

        File.AppendAllBytes(CurrentPath, line);
    }

    static JObject? Parse(string line)
    {
        try
        {
            return JsonConvert.DeserializeObject<JObject>(line, Settings);
        }
        catch (JsonException)
        {
            // A power cut can leave half a line.
            return null;
        }
    }
}
