using CorlaPlatform.Diagnostics;

namespace Galdric;

/// <summary>Owns one kind of game data, and moves it between the installation and data objects.</summary>
public abstract class DataConverterBase
{
    public abstract string Key { get; }

    /// <summary>Whether the data can be read and written now.</summary>
    public abstract bool IsReadyToSync { get; }

    public abstract DataObjectBase LoadFromClient(int index = DataObjectBase.SingleIndex);

    /// <summary>Prepares for the service's objects to be written. It is given those of all converters.</summary>
    public abstract void ClearDataBeforeSaveToClient(Dictionary<string, DataObjectBase> serverDataObjects);

    public abstract void SaveToClient(DataObjectBase data);

    public abstract DataObjectBase LoadFromJsonStr(string jsonStr);

    public virtual List<int> GetAllClientDataIndices() => [DataObjectBase.SingleIndex];

    public DataObjectBase LoadFromClientWithSetAdditionalInfo(int index = DataObjectBase.SingleIndex) =>
        Stamp(LoadFromClient(index), index);

    public DataObjectBase LoadFromJsonStrWithSetAdditionalInfo(string jsonStr, int index = DataObjectBase.SingleIndex)
    {
        Debugger.Assert(!string.IsNullOrEmpty(jsonStr), "DataConverterBase.LoadFromJsonStr jsonStr is null or empty");
        return Stamp(LoadFromJsonStr(jsonStr), index);
    }

    DataObjectBase Stamp(DataObjectBase data, int index)
    {
        data.ConverterKey = Key;
        data.Index = index;
        return data;
    }
}
