using System.IO;

namespace CorlaPlatform;

/// <summary>A precompiled reader of an application's protocol-buffer records.</summary>
public interface IDataModel
{
    /// <summary>Reads one record into <paramref name="value"/>, or into a new one; throws on malformed data.</summary>
    object? Deserialize(Stream source, object? value, Type type);
}

/// <summary>
/// Names the reader that <see cref="DataContainer{T}"/> uses for a record type. Without one it builds a reader from
/// the type's declared fields, which is slower to start.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public abstract class DataModelAttribute : Attribute
{
    internal abstract IDataModel Create();
}

/// <inheritdoc cref="DataModelAttribute"/>
public sealed class DataModelAttribute<TModel> : DataModelAttribute
    where TModel : IDataModel, new()
{
    internal override IDataModel Create() => new TModel();
}
