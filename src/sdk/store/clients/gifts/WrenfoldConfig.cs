/*
 * Holds the gift service's settings in one shared ConfigSection, which the startup hook has
 * reloaded whenever the target environment changes.
 */
using CorlaPlatform.Services;
using CorlaPlatform.VantorConfig;
using Environment = CorlaPlatform.VantorConfig.Environment;

namespace Wrenfold;

/// <summary>The gift service's section of the backend configuration.</summary>
public sealed class WrenfoldConfig : ServiceSection
{
    static readonly ConfigSection<WrenfoldConfig> Section = new(ConfigKey.Wrenfold);

    public static WrenfoldConfig? Config => Section.Value;

    public static string? Url => Config?.url;

    /// <summary>
    /// Falls back to the transport's default while no section is loaded.
    /// </summary>
    public static int TimeOutSec => Config?.timeOutSec ?? ServiceTransport.DefaultTimeOutSec;

    /// <summary>
    /// Reloads without naming an environment, unlike the handler below.
    /// </summary>
    public static void UpdateConfig() => Section.Reload();

    public static void OnChangeTargetEnvironment(Environment env) => Section.Reload(env);

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void FollowEnvironment() => ConfigManager.OnChangeTargetEnvironment += OnChangeTargetEnvironment;
}
