using System.Globalization;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

public static partial class Platform
{
    static readonly List<OnCompleteInitializeEvent?> onCompleteInitializeEvents = [];

    public delegate void InitBAASEvent();

    public delegate Task OnCompleteInitializeEvent(Action<float>? progress);

    /// <summary>The backend services may start: the consents are known and no module is up yet.</summary>
    public static event InitBAASEvent? InitBAAS;

    /// <summary>The last step of the start-up, which awaits the handlers one after another.</summary>
    public static event OnCompleteInitializeEvent? OnCompleteInitialize
    {
        add => onCompleteInitializeEvents.Add(value);
        remove => onCompleteInitializeEvents.Remove(value);
    }

    public static bool IsInitialized { get; private set; }

    /// <summary>Brings the SDK up. There is no time-out, and a failure in any step ends the start-up.</summary>
    public static async Task InitAsync(Action<float>? progress = null)
    {
        Func<Action<float>?, Task>[] steps =
        [
            PreventInvalidCalendarException,
            InitConsentAsync,
            InvokeInitBass,
            Module.InitAsync,
            Profile.Init,
            InvokeOnCompleteInitializeAsync,
        ];
        await AsyncUtility.RunActions(nameof(InitAsync), steps.Length, RunStep, AsyncUtility.StartupBudgetSeconds);
        IsInitialized = true;

        Task RunStep(int i)
        {
            Debugger.Verbose($"RunActions: Platform.InitAsync Called: {NameOf(steps[i])}");
            return steps[i](fraction => progress?.Invoke((i + fraction) / steps.Length));
        }
    }

    // Constructing the culture's calendar loads its support before any date is formatted or parsed.
    static Task PreventInvalidCalendarException(Action<float>? progress)
    {
        _ = CultureInfo.CurrentCulture.Name switch
        {
            "ar-SA" or "ar" => new UmAlQuraCalendar(),
            "th-TH" or "th" => new ThaiBuddhistCalendar(),
            "ps-AF" or "ps" => new HijriCalendar(),
            _ => default(Calendar),
        };
        progress?.Invoke(1);
        return Task.CompletedTask;
    }

    static async Task InitConsentAsync(Action<float>? progress)
    {
        Log.Info($"{ConsentLogPrefix}IsTOSAgreed: {IsTOSAgreed}");
        await InvokeOnChangeConsentAgreeAsync(
            CONSENT.TOS_Agreed, IsTOSAgreed, fraction => progress?.Invoke(fraction / 2));
        if (IsNeedTargetingAdsAgree())
        {
            bool isAgree = IsTargetingAdsAgreed;
            Log.Info($"{ConsentLogPrefix}IsTargetingAdsAgreed: {isAgree}");
            await InvokeOnChangeConsentAgreeAsync(CONSENT.Targeting_Ads_Agreed, isAgree, progress);
        }

        progress?.Invoke(1);
    }

    static Task InvokeInitBass(Action<float>? progress)
    {
        InitBAAS?.Invoke();
        progress?.Invoke(1);
        return Task.CompletedTask;
    }

    static Task InvokeOnChangeConsentAgreeAsync(CONSENT type, bool isAgree, Action<float>? progress) =>
        RunHandlers(nameof(InvokeOnChangeConsentAgreeAsync), onChangeConsentAgreeEvents, progress, (handler, report) =>
        {
            handler(type, isAgree);
            report(1);
            return Task.CompletedTask;
        });

    static Task InvokeOnCompleteInitializeAsync(Action<float>? progress) => RunHandlers(
        nameof(InvokeOnCompleteInitializeAsync),
        onCompleteInitializeEvents,
        progress,
        (handler, report) => handler(report));

    /// <summary>One pass over the handlers subscribed so far, each with an equal share of the progress.</summary>
    static Task RunHandlers<T>(
        string label, List<T?> subscribed, Action<float>? progress, Func<T, Action<float>, Task> call)
        where T : Delegate
    {
        T?[] handlers = [.. subscribed];
        return AsyncUtility.RunActions(label, handlers.Length, Run, AsyncUtility.StartupBudgetSeconds);

        Task Run(int i)
        {
            if (handlers[i] is not { } handler)
                return Task.CompletedTask;

            Debugger.Verbose($"RunActions: Platform.{label}: Called {i}: {NameOf(handler)}");
            return call(handler, fraction => progress?.Invoke((i + fraction) / handlers.Length));
        }
    }

    static string NameOf(Delegate handler) => $"{handler.Method.DeclaringType?.FullName}.{handler.Method.Name}";
}
