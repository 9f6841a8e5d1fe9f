/*
 * Forwards the ads checker's settings to the plug-in and turns its two alert events into one
 * yes-or-no answer. SetAlertCallback stores the callback and registers a listener; Report later
 * hands it the answer. The plug-in object is made on first use and then kept.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.Promotion;

/// <summary>The bridge to the plug-in's ads checker.</summary>
public static class AdsCheckerAndroid
{
    public const string NATIVE_CLASS_NAME = "com.corlaplatform.promotion.AdsChecker";

    static Action<bool>? alertCallback;
    static AdsCheckerPlugin? _nativeInstance;

    static AdsCheckerPlugin Native
    {
        get
        {
            if (_nativeInstance == null)
                Debugger.Log("Native instance is initialized");
            return _nativeInstance ??= new AdsCheckerPlugin();
        }
    }

    public static void Ready() => Native.ready();

    public static void SetDurationLimit(long duration) => Native.setDurationLimit(duration);

    public static void SetDescription(string desc) => Native.setDescription(desc);

    public static void SetAlertCallback(Action<bool>? callback)
    {
        alertCallback = callback;
        // The handlers look up the stored callback only when they fire, so an answer goes to the
        // latest callback set. Only the exact label "Ok" means true; another label or a cancel
        // means false.
        Native.setListener(new NativeInterfaceManager
        {
            onAlertButtonClicked = label => Report($"alertButtonClickedEvent: {label}", label == "Ok"),
            onAlertButtonCanceled = () => Report("alertCanceledEvent", false),
        });
    }

    static void Report(string logLine, bool isOk)
    {
        Debugger.Log(logLine);
        Action<bool>? callback = alertCallback;
        // Cleared before the call, so that a callback which sets a new one does not lose it.
        alertCallback = null;
        callback?.Invoke(isOk);
    }
}
