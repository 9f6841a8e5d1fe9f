/*
 * Serves the account service's root addresses and time limit from one configuration section, which
 * static properties read at each use. A start-up hook subscribes to changes of the target
 * environment, and each change reloads the section for it. Backend copies the three values at its
 * own first use, so a later reload does not reach its requests.
 */
using CorlaPlatform.Services;
using CorlaPlatform.VantorConfig;
using Environment = CorlaPlatform.VantorConfig.Environment;

namespace Halcyra;

/// <summary>The account service's section of the backend configuration.</summary>
public sealed class HalcyraConfig
{
    static readonly ConfigSection<HalcyraConfig> _config = new(ConfigKey.Halcyra);

    public string? loginUrl;
    public string? socialUrl;
    public int timeOutSec = ServiceTransport.DefaultTimeOutSec;

    public static HalcyraConfig? Config => _config.Value;

    public static string? LoginUrl => Config?.loginUrl;

    public static string? SocialUrl => Config?.socialUrl;

    /// <summary>
    /// The default applies both when no section is loaded and when the section leaves the field
    /// unset.
    /// </summary>
    public static int TimeOutSec => Config?.timeOutSec ?? ServiceTransport.DefaultTimeOutSec;

    public static void UpdateConfig() => _config.Reload();

    public static void OnChangeTargetEnvironment(Environment env) => _config.Reload(env);

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void AfterAssembliesLoaded() => ConfigManager.OnChangeTargetEnvironment += OnChangeTargetEnvironment;
}
