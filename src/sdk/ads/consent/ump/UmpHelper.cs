/*
 * Passes requests for the consent form to the implementation received at startup. Both public
 * methods go through AskAsync, which turns a null answer into an error result and raises
 * OnChangeConsent before it returns.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.Ump;

/// <summary>The way to the consent form, whichever network provides it.</summary>
public static class UmpHelper
{
    static IUmpConsent? umpConsent;

    /// <summary>Raised with every result of an implementation.</summary>
    public static event Action<UmpResult>? OnChangeConsent;

    public static bool UmpImplemented => umpConsent is not null;

    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.AfterAssembliesLoaded)]
    public static void SetUmpConsent(IUmpConsent? consent)
    {
        Debugger.Assert(consent is not null, "UmpHelper.SetUmpConsent consent is null");
        umpConsent = consent;
    }

    public static Task<UmpResult> ShowConsent() => AskAsync(consent => consent.Show(), nameof(IUmpConsent.Show));

    public static Task<UmpResult> ShowConsentAgain() =>
        AskAsync(consent => consent.ShowAgain(), nameof(IUmpConsent.ShowAgain));

    static async Task<UmpResult> AskAsync(Func<IUmpConsent, Task<UmpResult?>> show, string operation)
    {
        // With no implementation the caller gets NoInstance at once, and the event is not raised.
        if (umpConsent is null)
            return new UmpResult(UmpStatusType.NoInstance, "IUmpConsent impl does not exist");

        // A null from Show becomes ShowError with the text "umpConsent.Show() result is null", so
        // subscribers and callers get a result object.
        UmpResult result = await show(umpConsent)
            ?? new UmpResult(UmpStatusType.ShowError, $"umpConsent.{operation}() result is null");
        OnChangeConsent?.Invoke(result);
        return result;
    }
}
