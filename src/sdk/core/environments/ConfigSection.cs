namespace CorlaPlatform.VantorConfig;

/// <summary>Keeps one service's settings from their first use until the target environment changes.</summary>
public sealed class ConfigSection<T>(string key)
    where T : class
{
    T? settings;

    /// <summary>Null while the section is missing, in which case every read looks for it again.</summary>
    public T? Value => settings ??= ConfigManager.GetConfig<T>(key);

    public void Reload() => Reload(ConfigManager.TargetEnvironment);

    public void Reload(Environment env) => settings = ConfigManager.GetConfig<T>(env, key);
}
