namespace CorlaPlatform.Diagnostics;

/// <summary>Names the log category that a type or member writes under.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class LogCategoryAttribute(string category) : Attribute
{
    public string category { get; } = category;
}
