/*
 * Gives the metadata client its address and time-out from the configuration, re-read when the
 * target environment changes. Backend copies both at its first use, so a reload after that changes
 * what WaitUntilReady tests but not where requests go.
 */
using CorlaPlatform.Services;
using CorlaPlatform.VantorConfig;
using Environment = CorlaPlatform.VantorConfig.Environment;

namespace Pirrel;

/// <summary>The user-metadata service's section of the backend configuration.</summary>
public sealed class PirrelConfig : ServiceSection
{
    static readonly ConfigSection<PirrelConfig> Section = new(ConfigKey.Pirrel);

    public static PirrelConfig? Config => Section.Value;

    public static string? Url => Config?.url;

    /// <summary>
    /// Without a configuration section the transport's own default applies.
    /// </summary>
    public static int TimeOutSec => Config?.timeOutSec ?? ServiceTransport.DefaultTimeOutSec;

    public static void UpdateConfig() => Section.Reload();

    public static void OnChangeTargetEnvironment(Environment env) => Section.Reload(env);

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void FollowEnvironment() => ConfigManager.OnChangeTargetEnvironment += OnChangeTargetEnvironment;
}
