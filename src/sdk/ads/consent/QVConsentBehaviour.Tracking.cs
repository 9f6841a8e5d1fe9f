/*
 * Runs the iOS tracking-authorization step on the consent canvas. BeginATT locks the screen, keeps
 * the callback, and either opens the ATT window or finishes at once. The answer comes through the
 * RequestDone event, is passed to analytics and the platform on the main thread, and ends in
 * FinishConsent, which unlocks and calls back.
 */
using System.Text.RegularExpressions;
using CorlaModule.Core;
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaModule.QVConsent;

public sealed partial class QVConsentBehaviour
{
    static readonly Version FirstSystemWithATT = new(14, 5);

    ATTHelper? attHelper;

    public void BeginATT(Action? callback)
    {
        ScreenLock.Lock();
        _callback = callback;
        if (CanShowATT())
        {
            ShowATT();
            return;
        }

        Debugger.Log("ATT.BeginATT::Could not use ATT");
        FinishConsent();
    }

    internal void ShowATT()
    {
        TrackingAuthorization.RequestDone += OnAuthorizationRequestDone;
        (attHelper ??= Canvas.Open<ATTHelper>(nameof(ATTHelper))).Begin();
    }

    /// <summary>
    /// Takes the first "major.minor" pair in the system's name: "iOS 14.4.2" gives 14.4, which is
    /// below 14.5, so false. Text without such a pair does not parse and gives false too.
    /// </summary>
    bool CanShowATT() => ApplicationUtil.IsIOS
        && !IsGdprRejected
        && Version.TryParse(Regex.Match(Application.Device.OperatingSystem, @"\d+\.\d+").Value, out Version? system)
        && system >= FirstSystemWithATT;

    void ShowATTPrePrompt() => (attHelper ??= Canvas.Open<ATTHelper>(nameof(ATTHelper))).ShowPrePrompt();

    void OnAuthorizationRequestDone(TrackingStatus status) => TaskManager.ExecuteOnMainThread(() =>
    {
        StopAwaitingAuthorization();
        AnalyticsHelper.LogEvent("att_agree", status.ToString().ToLowerInvariant());
        Platform.SetATTAgree(status == TrackingStatus.AUTHORIZED);
        FinishConsent();
    });

    void StopAwaitingAuthorization() => TrackingAuthorization.RequestDone -= OnAuthorizationRequestDone;
}
