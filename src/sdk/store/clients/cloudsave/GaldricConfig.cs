/*
 * Reads the cloud-save settings through one ConfigSection, which is reloaded by UpdateConfig and,
 * through a handler added at startup, when the target environment changes.
 */
using CorlaPlatform.Services;
using CorlaPlatform.VantorConfig;
using Environment = CorlaPlatform.VantorConfig.Environment;

namespace Galdric;

/// <summary>The cloud-save service's section of the backend configuration.</summary>
public sealed class GaldricConfig : ServiceSection
{
    static readonly ConfigSection<GaldricConfig> Section = new(ConfigKey.Galdric);

    /// <summary>Allows synchronising without a social login.</summary>
    public bool useAnonymousSync;

    public static GaldricConfig? Config => Section.Value;

    public static string? Url => Config?.url;

    public static int TimeOutSec => Config?.timeOutSec ?? ServiceTransport.DefaultTimeOutSec;

    public static bool UseAnonymousSync => Config?.useAnonymousSync ?? false;

    /// <summary>
    /// Backend copies Url and TimeOutSec at its first use, so a later reload does not reach it;
    /// UseAnonymousSync is read from the section at each call.
    /// </summary>
    public static void UpdateConfig() => Section.Reload();

    public static void OnChangeTargetEnvironment(Environment env) => Section.Reload(env);

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void FollowEnvironment() => ConfigManager.OnChangeTargetEnvironment += OnChangeTargetEnvironment;
}
