using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.VantorConfig;

/// <summary>The packaged backend configuration: for each environment, one section to a service.</summary>
public class Config
{
    public string? TargetEnv;
    public Dictionary<string, object?> configs = [];

    /// <summary>A service's section; the default when it is missing or does not fit.</summary>
    public T? GetConfig<T>(Environment env, string key)
    {
        try
        {
            Dictionary<string, object?>? sections = GetEnvironmentConfig(env);
            if (sections is null)
                Debugger.Assert(false, MissingEnvironment(env));
            else if (sections.TryGetValue(key, out object? section))
                return Convert<T>(section);
            else
                Debugger.Verbose($"------- not contains config key : {key}");
        }
        catch (Exception e)
        {
            ReportFailure(env, key, e.ToString());
        }

        return default;
    }

    /// <summary>The services that an environment configures; null when it cannot be read.</summary>
    public IReadOnlyCollection<string>? GetConfigKeys(Environment env)
    {
        try
        {
            if (GetEnvironmentConfig(env) is { } sections)
                return sections.Keys;
            Debugger.Error(MissingEnvironment(env));
        }
        catch (Exception)
        {
            Debugger.Error($"fail load config // env : {EnvironmentsString.From(env)}");
        }

        return null;
    }

    internal static void ReportFailure(Environment env, string key, string failure) =>
        Debugger.Assert(false, $"fail load config // env : {EnvironmentsString.From(env)}, key : {key}\n{failure}");

    protected Dictionary<string, object?>? GetEnvironmentConfig(Environment env)
    {
        string name = EnvironmentsString.From(env);
        if (configs.TryGetValue(name, out object? sections))
            return Convert<Dictionary<string, object?>>(sections);

        Debugger.Error($"------- not contains env key : {name}");
        return null;
    }

    static T? Convert<T>(object? json) => JsonConverter.Deserialize<T>(JsonConverter.Serialize(json));

    static string MissingEnvironment(Environment env) => $"------- envConfig is null {EnvironmentsString.From(env)}";
}
