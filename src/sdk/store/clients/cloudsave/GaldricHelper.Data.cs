using System.Globalization;
using System.Linq;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;

namespace Galdric;

public static partial class GaldricHelper
{
    public static int GetAllDataKeyCounts() =>
        dataConverters.Values.Sum(converter => converter.GetAllClientDataIndices().Count);

    public static Dictionary<string, DataObjectBase> GetAllClientDataObjects() => dataConverters.Values
        .SelectMany(
            converter => converter.GetAllClientDataIndices().Select(converter.LoadFromClientWithSetAdditionalInfo))
        .ToDictionary(data => data.Key);

    public static Dictionary<string, string> SerializeAllClientData() => Serialize(GetAllClientDataObjects().Values);

    /// <summary>Data that has no converter, or that its converter cannot read, is left out.</summary>
    public static Dictionary<string, DataObjectBase>? DeserializeWithDataObjects(
        Dictionary<string, string>? jsonDatas)
    {
        if (!Has(jsonDatas, nameof(jsonDatas)))
            return null;

        var checks = new EntryChecks();
        Dictionary<string, DataObjectBase> objects = jsonDatas
            .Select(entry => Convert(entry.Key, entry.Value, checks))
            .OfType<DataObjectBase>()
            .ToDictionary(data => data.Key);
        checks.Report();
        return objects;
    }

    /// <summary>
    /// <see cref="DeserializeWithDataObjects"/>, a bounded amount of the server's data each frame. The reply may
    /// hold megabytes of saved data in thousands of entries, each read by its converter: read in one go they would
    /// hold one frame for as long as that takes. An entry is read whole, so a frame reads past the bound by at most
    /// one entry. Counted in characters, not timed, so that the same reply ends on the same frame in every run.
    /// </summary>
    static async Task<Dictionary<string, DataObjectBase>?> DeserializeWithDataObjectsAsync(
        Dictionary<string, string>? jsonDatas)
    {
        if (!Has(jsonDatas, nameof(jsonDatas)))
            return null;

        var checks = new EntryChecks();
        List<DataObjectBase> objects = [];
        long frameCharacters = 0;
        foreach ((string dataKey, string jsonStr) in jsonDatas)
        {
            if (frameCharacters >= PacedJsonReading.CharactersPerFrame)
            {
                await MainLoop.NextFrame();
                frameCharacters = 0;
            }

            frameCharacters += LengthOf(dataKey) + LengthOf(jsonStr);
            if (Convert(dataKey, jsonStr, checks) is { } data)
                objects.Add(data);
        }

        checks.Report();
        return objects.ToDictionary(data => data.Key);
    }

    public static DataObjectBase? ConvertJsonDataToDataObject(string dataKey, string jsonStr)
    {
        var checks = new EntryChecks();
        DataObjectBase? data = Convert(dataKey, jsonStr, checks);
        checks.Report();
        return data;
    }

    static DataObjectBase? Convert(string dataKey, string jsonStr, EntryChecks checks)
    {
        checks.EmptyKeys.Check(IsFilled(dataKey));
        checks.EmptyData.Check(IsFilled(jsonStr));
        try
        {
            if (dataConverters.TryGetValue(dataKey, out DataConverterBase? converter))
                return converter.LoadFromJsonStrWithSetAdditionalInfo(jsonStr);
            return dataKey.Split('@') is [var key, var index, ..] && dataConverters.TryGetValue(key, out converter)
                ? converter.LoadFromJsonStrWithSetAdditionalInfo(
                    jsonStr, int.Parse(index, CultureInfo.InvariantCulture))
                : null;
        }
        catch (Exception e)
        {
            checks.Unconvertible(dataKey, e);
            return null;
        }
    }

    static bool IsFilled(string? text) => text is not (null or "");

    // A null that the service sent stands where a text is declared.
    static int LengthOf(string? text) => text?.Length ?? 0;

    /// <summary>
    /// The checks of the entries of one reply, each kind of failure reported once for the reply with how many
    /// failed: an assert takes the stack and a crash report, and a line for each entry of a reply of thousands that
    /// all failed held one frame for seconds. The line of an entry that cannot be converted names the first such.
    /// </summary>
    sealed class EntryChecks
    {
        public readonly FailedChecks EmptyKeys = new("GaldricHelper :: dataKey is null or empty");
        public readonly FailedChecks EmptyData = new("GaldricHelper :: jsonStr is null or empty");

        readonly FailedChecks unconvertibleKeys =
            new(LogLevel.Assert, key => $"GaldricHelper :: {key} cannot be converted", "entries");

        readonly FailedChecks unconvertibleErrors =
            new(LogLevel.Error, error => "GaldricHelper : ConvertJsonDataToDataObject exception " + error, "entries");

        public void Unconvertible(string dataKey, Exception e)
        {
            unconvertibleKeys.Note(dataKey);
            unconvertibleErrors.Note(e.Message);
        }

        public void Report()
        {
            EmptyKeys.Report();
            EmptyData.Report();
            unconvertibleKeys.Report();
            unconvertibleErrors.Report();
        }
    }

    public static void ClearDataBeforeSaveToClient(Dictionary<string, DataObjectBase> serverDataObjects)
    {
        foreach (DataConverterBase converter in dataConverters.Values)
            converter.ClearDataBeforeSaveToClient(serverDataObjects);
    }

    public static void SaveToClient(Dictionary<string, DataObjectBase>? dataObjects)
    {
        if (dataObjects == null)
        {
            Trace("SaveToClient : dataObjects is null");
            return;
        }

        ClearDataBeforeSaveToClient(dataObjects);
        foreach (DataObjectBase data in dataObjects.Values)
            dataConverters[data.ConverterKey].SaveToClient(data);
    }

    static Dictionary<string, string> Serialize(IEnumerable<DataObjectBase> objects) =>
        objects.ToDictionary(data => data.Key, data => data.ToJsonStr());

    /// <summary>The stamp goes last: with it stored, the service would never offer this data again.</summary>
    static void Adopt(Dictionary<string, DataObjectBase>? serverObjects, string? stamp)
    {
        SaveToClient(serverObjects);
        if (stamp != null)
            LastUpdatedAt = stamp;
    }
}
