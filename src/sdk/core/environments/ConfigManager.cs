using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;

namespace CorlaPlatform.VantorConfig;

/// <summary>Hands each service client its settings for the target environment. Nothing here throws.</summary>
public static class ConfigManager
{
    const string ResourceName = "vantor.configuration";

    static Config? _config;
    static Environment? targetEnv;

    public static event Action<Environment>? OnChangeTargetEnvironment;

    /// <summary>The packaged target, unless another has been set in this run.</summary>
    public static Environment TargetEnvironment
    {
        get => targetEnv ?? EnvironmentsString.ToEnv(Config?.TargetEnv);
        set
        {
            targetEnv = value;
            OnChangeTargetEnvironment?.Invoke(value);
        }
    }

    public static IReadOnlyCollection<string>? TargetServices => Config?.GetConfigKeys(TargetEnvironment);

    static Config? Config => _config ??= Load();

    public static T? GetConfig<T>(string key) => GetConfig<T>(TargetEnvironment, key);

    public static T? GetConfig<T>(Environment env, string key)
    {
        if (Config is { } config)
            return config.GetConfig<T>(env, key);

        Config.ReportFailure(env, key, $"{ResourceName} is not loaded");
        return default;
    }

    static Config? Load()
    {
        string? json = Resources.LoadText(ResourceName);
        if (json is null)
            Debugger.Error($"vantor.configuration not found - {ResourceName}");

        try
        {
            return JsonConverter.Deserialize<Config>(json ?? "") ?? throw new JsonException("There is no text.");
        }
        catch (JsonException)
        {
            Debugger.Error("load vantor.configuration fail");
            return null;
        }
    }
}
