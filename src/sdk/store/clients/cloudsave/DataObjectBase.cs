namespace Galdric;

/// <summary>One unit of synchronised data.</summary>
public abstract class DataObjectBase
{
    /// <summary>The index of a converter's only object.</summary>
    public const int SingleIndex = -1;

    /// <summary>
    /// The converter's key, followed by "@" and the index unless this is the converter's only object.
    /// </summary>
    public string Key => Index == SingleIndex ? ConverterKey : FormattableString.Invariant($"{ConverterKey}@{Index}");

    public string ConverterKey { get; internal set; } = "";

    public int Index { get; internal set; } = SingleIndex;

    public abstract string ToJsonStr();
}
