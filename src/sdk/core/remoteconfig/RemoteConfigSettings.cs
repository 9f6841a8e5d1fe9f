using CorlaPlatform.VantorConfig;

namespace CorlaPlatform.RemoteConfig;

/// <summary>The client's section of the backend configuration.</summary>
public sealed class RemoteConfigSettings
{
    public const ulong DefaultFetchTimeoutInMilliseconds = 8000;
    public const ulong DefaultMinimumFetchIntervalInMilliseconds = 3000;

    static readonly ConfigSection<RemoteConfigSettings> Section = new(ConfigKey.RemoteConfig);

    public string? url;
    public ulong fetchTimeoutInMilliseconds;
    public ulong minimumFetchIntervalInMilliseconds;

    /// <summary>The target environment's section. The defaults stand in for a whole section, not for a field.</summary>
    public static RemoteConfigSettings Config => Section.Value ?? new RemoteConfigSettings
    {
        fetchTimeoutInMilliseconds = DefaultFetchTimeoutInMilliseconds,
        minimumFetchIntervalInMilliseconds = DefaultMinimumFetchIntervalInMilliseconds,
    };

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void FollowTargetEnvironment() => ConfigManager.OnChangeTargetEnvironment += Section.Reload;
}
