/*
 * Fetches the ad network's consent form and reports each outcome as a UmpResult. Load runs at
 * startup and leaves either a form or a status and message in static fields; Show waits for that,
 * then presents the form or returns what was stored. ShowAgain prepares a fresh form and presents
 * it once loaded. Both go through Prepare, which updates the consent information before it settles
 * the matter or loads a form.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.Cmp;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.Ump;

/// <summary>
/// The ad network's consent form. It is loaded as the engine starts, to be ready when it is asked for.
/// </summary>
[SendInterface(typeof(IUmpConsent))]
public sealed class AdMobUmpConsent : IUmpConsent
{
    static ConsentForm? consentForm;

    public static UmpStatusType Status { get; private set; } = UmpStatusType.BeforeLoad;

    public static string Message { get; private set; } = "";

    /// <summary>
    /// Without a form, the result is split into Status and Message, from which Show later builds
    /// its answer.
    /// </summary>
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    public static void Load() => Prepare(
        isAgain: false,
        onForm: form => (consentForm, Status) = (form, UmpStatusType.ReadyToShow),
        onNoForm: result => (Status, Message) = result);

    public async Task<UmpResult?> Show()
    {
        // The startup request may still be running; leaving BeforeLoad is the sign that it has
        // ended, with or without a form.
        await MainLoop.WaitWhile(() => Status == UmpStatusType.BeforeLoad);
        return consentForm is { } form
            ? await ResultOf(finish => Present(form, finish))
            : new UmpResult(Status, Message);
    }

    /// <summary>
    /// Leaves the static form, status and message as they are, since its callbacks lead straight to
    /// the caller.
    /// </summary>
    public Task<UmpResult?> ShowAgain() =>
        ResultOf(finish => Prepare(isAgain: true, onForm: form => Present(form, finish), onNoForm: finish));

    // The service may call back on any thread, so its answer is polled for.
    static async Task<UmpResult?> ResultOf(Action<Action<UmpResult>> start)
    {
        UmpResult? result = null;
        start(answer => result = answer);
        // The wait has no time limit, so each path begun by start must end in a call to finish.
        await MainLoop.WaitUntil(() => result is not null);
        return result;
    }

    static void Prepare(bool isAgain, Action<ConsentForm> onForm, Action<UmpResult> onNoForm)
    {
        // The device's country decides whether the request is tagged as coming from the consent
        // region.
        bool isInRegion = Platform.IsNeedTargetingAdsAgree(DeviceSystem.Country);
        ConsentInformation.Update(new ConsentRequest(isInRegion, TagForUnderAgeOfConsent: false), error =>
        {
            if (error is not null)
            {
                Debugger.Log("update error !!");
                onNoForm(new UmpResult(UmpStatusType.UpdateError, error.Message));
                // Consent information is read only after a successful update.
                return;
            }

            Debugger.Log("Consent information updated.");
            if (ConsentInformation.Status == ConsentRequirement.NotRequired)
                onNoForm(Settled(UmpStatusType.NotRequired));
            else if (ConsentInformation.Status == ConsentRequirement.Obtained && !isAgain)
                onNoForm(Settled(UmpStatusType.Obtained));
            else
                LoadForm(isAgain ? UmpStatusType.ShowError : UmpStatusType.LoadError, onForm, onNoForm);
        });
    }

    static UmpResult Settled(UmpStatusType status)
    {
        var result = new UmpResult(status, $"ConsentStatus is {status}");
        Debugger.Log(result.message);
        return result;
    }

    /// <summary>
    /// The caller chooses the failure status: LoadError for the startup load, ShowError when the
    /// form was asked for again.
    /// </summary>
    static void LoadForm(UmpStatusType failure, Action<ConsentForm> onForm, Action<UmpResult> onNoForm)
    {
        Debugger.Log("Load the initial consent request form for the user.");
        ConsentForm.Load((form, error) =>
        {
            if (error is null)
            {
                onForm(form!);
                return;
            }

            Debugger.Log("ConsentForm.Load .. error : " + error.Message);
            onNoForm(new UmpResult(failure, error.Message));
        });
    }

    /// <summary>
    /// Closing without an error does not tell the answer, so it is read from the stored vendor
    /// consents: more than one character counts as Agreed, anything shorter as Rejected.
    /// </summary>
    static void Present(ConsentForm form, Action<UmpResult> finish) => form.Show(error =>
    {
        Debugger.Log(error is null ? "Show success" : "ConsentForm.Show .. error : " + error.Message);
        if (error is not null)
            finish(new UmpResult(UmpStatusType.ShowError, error.Message));
        else if (CMPDataAccess.IsAgreed())
            finish(new UmpResult(UmpStatusType.Agreed, "Agreed"));
        else
            finish(new UmpResult(UmpStatusType.Rejected, "Reject"));
    });
}
