namespace CorlaPlatform.VantorConfig;

/// <summary>The name of each service's section within an environment.</summary>
public static class ConfigKey
{
    public const string Halcyra = "halcyra";
    public const string Galdric = "galdric";
    public const string Pirrel = "pirrel";
    public const string Wrenfold = "wrenfold";
    public const string RemoteConfig = "remoteconfig";
}
