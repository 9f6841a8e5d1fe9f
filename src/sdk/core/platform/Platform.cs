using System.Linq;
using System.Reflection;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>The SDK's front door: start-up, consents, lifetime counters and the events that modules hang on.</summary>
public static partial class Platform
{
    static readonly ArgumentChecks Check = new(nameof(Platform));

    public delegate void OnEnterFromApplicationPauseEvent();

    public delegate void ATTAgreeEvent(bool isAgree);

    /// <summary>The player came back from the background, and not from a screen that we opened.</summary>
    public static event OnEnterFromApplicationPauseEvent? OnEnterFromApplicationPause;

    public static event Action? OnShowPushPermission;

    public static event ATTAgreeEvent? ATTAgree;

    /// <summary>When false, messaging registers for push tokens only on <see cref="ShowPushPermission"/>.</summary>
    public static bool AutoPushPermission { get; set; } = true;

    public static void InvokeOnEnterFromApplicationPause() => OnEnterFromApplicationPause?.Invoke();

    public static void ShowPushPermission() => OnShowPushPermission?.Invoke();

    public static void SetATTAgree(bool isAgree)
    {
        Log.Info($"Quorvel.Promotion.ATTAgree : {isAgree}");
        ATTAgree?.Invoke(isAgree);
    }

    /// <summary>Shows the device's alert. The callback gets true for the positive button.</summary>
    public static void SystemAlert(
        string title,
        string message,
        string positiveButton,
        string? negativeButton = null,
        Action<bool>? callback = null)
    {
        Check.NotEmpty(title);
        Check.NotEmpty(message);
        Check.NotEmpty(positiveButton);
        NativeInterface.SystemAlert(title, message, positiveButton, negativeButton, callback);
    }

    /// <summary>Marks the next resume as the end of a screen of our own, not a return from the background.</summary>
    public static void SetRecoverPoint(string name)
    {
        Debugger.Assert(!string.IsNullOrEmpty(name), "Platform.SetRecoverPoint is null or empty");
        PlatformContext.Instance?.recoverPoint = name;
    }

    public static void SafeCallback(Action? callback) => callback?.Invoke();

    public static void SafeCallback<T>(Action<T>? callback, T argument) => callback?.Invoke(argument);

    public static void SafeCallback<T, U>(Action<T, U>? callback, T first, U second) => callback?.Invoke(first, second);

    /// <summary>Calls the method named <paramref name="message"/> on every active component that has one.</summary>
    public static void BroadcastMessage(string message, object argument)
    {
        const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var components = Scene.Roots.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<Component>());
        foreach (Component component in components.ToList())
        {
            if (component.GetType().GetMethod(message, AnyInstanceMethod, [argument.GetType()]) is { } handler)
                Log.Guard(() => handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [argument], null));
        }
    }
}
