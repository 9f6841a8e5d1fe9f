/*
 * Carries the player's privacy answers to the analytics service. Changes from UmpHelper are heard
 * from assembly load on, and SetConsent holds each until the start-up check has ended; the
 * collection switch is set apart from that, from the terms-of-service answer, when the check
 * succeeds.
 */
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Ump;
using Lumivale.StandIns;
using Quorvel;

public static partial class FirebaseInitializer
{
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void AfterAssembliesLoaded() => UmpHelper.OnChangeConsent += OnChangeConsent;

    static void OnChangeConsent(UmpResult result)
    {
        Debugger.Verbose("---------- Firebase :: OnChangeConsent : " + result.status);
        var status = result.status == UmpStatusType.Agreed ? ConsentStatus.Granted : ConsentStatus.Denied;
        // NotRequired and Obtained come out as Denied in the line above, but are stopped here and
        // leave the service's consent untouched.
        if (result.status is not (UmpStatusType.NotRequired or UmpStatusType.Obtained))
            SetConsent(status).Forget();
    }

    /// <summary>Gives every use of data the same answer, once the start-up check has ended.</summary>
    internal static async Task SetConsent(ConsentStatus status)
    {
        await MainLoop.WaitUntil(() => finishedCheckFirebase);
        Debugger.Verbose("---------- Firebase :: SetConsent : " + status);
        AnalyticsService.SetConsent(new Dictionary<ConsentType, ConsentStatus>
        {
            [ConsentType.AdStorage] = status,
            [ConsentType.AdUserData] = status,
            [ConsentType.AdPersonalization] = status,
            [ConsentType.AnalyticsStorage] = status,
        });
    }

    static void InitAnalyticsCollectionEnabled()
    {
        if (!Platform.IsNeedTargetingAdsAgree())
            return;

        // Takes the answer as it stands now; the subscription below follows later changes.
        AnalyticsService.IsCollectionEnabled = Platform.IsTOSAgreed;
        Platform.OnChangeConsentAgree += (_, isAgreed) => AnalyticsService.IsCollectionEnabled = isAgreed;
    }
}
