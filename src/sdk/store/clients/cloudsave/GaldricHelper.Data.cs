using System.Globalization;
using System.Linq;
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
        Dictionary<string, string>? jsonDatas) =>
        Has(jsonDatas, nameof(jsonDatas))
            ? jsonDatas.Select(entry => ConvertJsonDataToDataObject(entry.Key, entry.Value))
                .OfType<DataObjectBase>()
                .ToDictionary(data => data.Key)
            : null;

    public static DataObjectBase? ConvertJsonDataToDataObject(string dataKey, string jsonStr)
    {
        Has(dataKey, nameof(dataKey));
        Has(jsonStr, nameof(jsonStr));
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
            Debugger.Assert(false, $"GaldricHelper :: {dataKey} cannot be converted");
            Debugger.Error("GaldricHelper : ConvertJsonDataToDataObject exception " + e.Message);
            return null;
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
