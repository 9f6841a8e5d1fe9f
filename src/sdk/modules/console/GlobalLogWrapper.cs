namespace CorlaModule.Utility;

/// <summary>The texts that <see cref="StringExtension.WrapLog"/> puts around a line.</summary>
public static class GlobalLogWrapper
{
    public static string? Prefix { get; set; }

    public static string? Postfix { get; set; }

    public static void Reset() => Prefix = Postfix = null;
}
