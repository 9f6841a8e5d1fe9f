/*
 * Starts the social SDK and applies its limited data use option. Initialize activates the app,
 * starting the SDK first if needed, while a separate task launched before the first scene waits
 * for that start and then sets the option.
 */
using Lumivale.StandIns;

namespace CorlaPlatform.FacebookSDK;

/// <summary>Switches on limited data use, once per install, as soon as the social SDK has started.</summary>
public static class FacebookInitializer
{
    const string LduEnabledKey = "CorlaPlatform_FacebookLduFlagEnabled";

    public static void Initialize()
    {
        if (FB.IsInitialized)
            FB.ActivateApp();
        else
            FB.Init(FB.ActivateApp);
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void BeforeSceneLoad() => EnableLimitedDataUseAsync().Forget();

    static async Task EnableLimitedDataUseAsync()
    {
        if (Prefs.HasKey(LduEnabledKey))
        {
            Log.Info("FacebookSDK LDU already enabled");
            return;
        }

        if (!FB.IsInitialized)
        {
            Log.Info("FacebookSDK ready for FB.Init");
            await MainLoop.WaitUntil(() => FB.IsInitialized);
        }

        FB.SetDataProcessingOptions(["LDU"], country: 0, state: 0);
        // Written after the option is set, so a run that ends while still waiting tries again next
        // time.
        Prefs.SetInt(LduEnabledKey, 1);
        Log.Info("FacebookSDK LDU enabled");
    }
}
