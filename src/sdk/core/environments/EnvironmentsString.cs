namespace CorlaPlatform.VantorConfig;

/// <summary>The names of the environments in the packaged configuration.</summary>
public static class EnvironmentsString
{
    const string Staging = "staging";
    const string Production = "production";
    const string Development = "dev";

    public static string From(Environment env) => env switch
    {
        Environment.Staging => Staging,
        Environment.Production => Production,
        Environment.Development => Development,
        _ => "",
    };

    /// <summary>An unknown name is staging, so that a slip of the pen never reaches production.</summary>
    public static Environment ToEnv(string? text) => text switch
    {
        Production => Environment.Production,
        Development => Environment.Development,
        _ => Environment.Staging,
    };
}
