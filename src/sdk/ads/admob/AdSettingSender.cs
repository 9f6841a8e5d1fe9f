/*
 * Before the first scene loads, passes the LDU option to the audience network's settings unless
 * the stored key shows that an earlier run did so.
 */
using CorlaPlatform.FacebookSDK;

namespace CorlaPlatform.PromotionAdMob.AudienceNetwork;

/// <summary>Switches on limited data use, once for each installation.</summary>
public static class AdSettingSender
{
    const string SentKey = "CorlaPlatform_AudienceNetworkLduFlagEnabled";

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void SendOnce()
    {
        if (Prefs.HasKey(SentKey))
        {
            Log.Info("Promotion LDU already enabled");
            return;
        }

        AdSettings.SetDataProcessingOptions(["LDU"], 0, 0);
        // Written after the call, so a call that throws is repeated at the next start.
        Prefs.SetInt(SentKey, 1);
        Log.Info("Promotion LDU enabled");
    }
}
