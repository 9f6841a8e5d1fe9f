namespace CorlaPlatform.Diagnostics;

/// <summary>The entry point of remote tracing, which shipped builds leave switched off.</summary>
public static class TraceListener
{
    public static void Init(IDictionary settings)
    {
    }
}
