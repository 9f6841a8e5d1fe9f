/*
 * Shows the consent form of UmpHelper and turns its result into stored choices. BeginCmp runs it
 * as a launch step and ShowOptOutAdsSetting on a later request, and both hand the result to Apply.
 * The screen stays locked while the form is awaited. Neither form path goes through FinishConsent,
 * so the canvas stays.
 */
using CorlaModule.Core;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Ump;
using Quorvel;

namespace CorlaModule.QVConsent;

public sealed partial class QVConsentBehaviour
{
    public async Task BeginCmp()
    {
        if (!UmpHelper.UmpImplemented)
            return;

        ScreenLock.Lock();
        try
        {
            Apply(await UmpHelper.ShowConsent(), nameof(BeginCmp));
        }
        finally
        {
            ScreenLock.Unlock();
        }
    }

    public void ShowOptOutAdsSetting(Action? callback)
    {
        ScreenLock.Lock();
        if (UmpHelper.UmpImplemented)
        {
            ShowFormAgainAsync(callback).Forget();
            return;
        }

        // Only this fallback window needs _callback: its save click ends in FinishConsent, which
        // unlocks and calls back.
        _callback = callback;
        ShowTargetingAds();
    }

    async Task ShowFormAgainAsync(Action? callback)
    {
        try
        {
            Apply(await UmpHelper.ShowConsentAgain(), nameof(ShowOptOutAdsSetting));
        }
        finally
        {
            Log.Guard(callback);
            ScreenLock.Unlock();
        }
    }

    void Apply(UmpResult result, string step)
    {
        switch (result.status)
        {
            case UmpStatusType.Agreed:
                Platform.IsTargetingAdsAgreed = true;
                break;
            case UmpStatusType.Rejected:
                Platform.IsTargetingAdsAgreed = false;
                // Agreed leaves this flag alone, so after one refusal CanShowATT stays false.
                IsGdprRejected = true;
                break;
            case UmpStatusType.NotRequired:
            // The condition belongs to Obtained alone: NotRequired lands here for both steps, but
            // Obtained after ShowOptOutAdsSetting goes to default.
            case UmpStatusType.Obtained when step == nameof(BeginCmp):
                Debugger.Verbose($"{step} :: {result.status}");
                break;
            case UmpStatusType.NoInstance or UmpStatusType.UpdateError or UmpStatusType.ShowError:
                Debugger.Verbose($"{step} :: {result.status} : {result.message}");
                break;
            default:
                Debugger.Verbose($"{step} :: result type {result.status} is not supported type");
                break;
        }
    }
}
