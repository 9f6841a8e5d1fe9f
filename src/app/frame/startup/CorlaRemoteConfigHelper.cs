/*
 * Gives the interstitial trigger level a default, fetches the remote values, and reads single
 * values with a log of their origin. Director awaits InitializeAsync before it decides on ads and
 * opens the first screen.
 */
using CorlaPlatform.Diagnostics;
using CorlaPlatform.RemoteConfig;

/// <summary>The game's side of the remote configuration: its defaults and the fetch at start-up.</summary>
public static class CorlaRemoteConfigHelper
{
    public const string SKIP_INTERSTITIAL_KEY = "interstitialTriggerLevel";

    const string LogPrefix = "CorlaRemoteConfigHelper::";

    public static VantorRemoteConfig RemoteConfig => VantorRemoteConfig.GetInstance;

    public static async Task InitializeAsync()
    {
        // Set before the fetch, so that the key has a value even when the fetch brings none.
        RemoteConfig.SetDefaults(new Dictionary<string, string> { [SKIP_INTERSTITIAL_KEY] = "2" });
        await RemoteConfig.FetchAndActivateAsync(TimeSpan.Zero);
        Debugger.Verbose(
            $"{LogPrefix}FetchAndActivateAsync completed, "
            + $"TriggerLevel : ({AdManager.Instance?.InterstitialTriggerLevel})");
    }

    /// <summary>Reads one value, and logs where it came from.</summary>
    public static ConfigValue GetConfigValue(string key)
    {
        // The value is returned whatever its source; only the log differs: verbose for a remote
        // value, a warning for a default, an error for anything else.
        ConfigValue value = RemoteConfig.GetValue(key);
        if (value.Source == ValueSource.RemoteValue)
        {
            Debugger.Verbose($"{LogPrefix}GetRemoteConfigValue key:{key} value:{value.StringValue}");
            return value;
        }

        Debugger.Verbose($"{LogPrefix}RemoteConfigInfo:${RemoteConfig.Info}");
        if (value.Source == ValueSource.DefaultValue)
            Debugger.Warning($"{LogPrefix}DefaultValue_Warning key:{key} is not updated");
        else
            Debugger.Error($"{LogPrefix}StaticValue_Error key:{key} is not exist");
        return value;
    }
}
