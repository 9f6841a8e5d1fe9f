/*
 * Ties analytics to the application's life: it closes the session on pause or quit, sends what
 * other threads queued on resume, and keeps user properties in step with profile and consent.
 * BindEvents attaches the handlers, and AnalyticsHelper calls it before the first scene loads. The
 * handlers log through AnalyticsHelper, so their events pass the same consent and crash checks as
 * others.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

public sealed partial class AnalyticsManager : IApplicationEventListener
{
    /// <summary>
    /// Remembers that the pause has already closed the session, so that a quit while paused does
    /// not count it twice.
    /// </summary>
    bool isApplicationPaused;

    public int callbackOrder => 0;

    public void OnApplicationFocus(bool focused)
    {
    }

    public void OnApplicationPause(bool paused)
    {
        isApplicationPaused = paused;
        if (paused)
        {
            OnEndSession();
            return;
        }

        // Empties the queue in the order of logging. Each send is contained, so one that throws
        // does not strand the entries behind it.
        while (analyticsInfos.TryDequeue(out var info))
            Contain(() => info.sender.SendLog(info.eventName, info.eventParameters));
    }

    public void OnApplicationQuit()
    {
        if (!isApplicationPaused)
            OnEndSession();
    }

    /// <summary>
    /// Must run once: the handlers are added, never removed, so a second call would make each of
    /// them run twice.
    /// </summary>
    internal void BindEvents()
    {
        Application.Quitting += () => BackupHandler.WantsToQuit();
        Platform.InitBAAS += SetInitialUserProperties;
        Platform.OnChangeConsentAgree += OnChangeConsentAgree;
        Platform.OnCompleteInitialize += OnCompleteInitializeEvent;
        // Both version properties end in a prefix from the profile, so they are sent again when
        // one is set.
        Profile.OnSetPrefix += () =>
        {
            SetInstallVersionProperty();
            SetVersionProperty();
        };
    }

    static void OnEndSession()
    {
        Debugger.Log("AnalyticsManager.OnEndSession");

        // The getter already adds the running session; storing what it gives closes that session.
        var totalSeconds = Profile.AccumSessionTime;
        Profile.AccumSessionTime = totalSeconds;
        // The counts go up before the event, so the value reported below includes the session that
        // is ending.
        Profile.AccumSessionCount++;
        Profile.DailySessionCount++;

        AnalyticsHelper.LogEvent(Constants.SESSION_EVENT,
            Profile.ElapseTime, Profile.DailySessionTime, Profile.UsedMemory, Profile.FPS, Application.TargetFrameRate);
        ActionEventManager.SetValue(Constants.AEO_Events.SESSION, Profile.DailySessionCount);
    }

    static void SetInitialUserProperties()
    {
        AnalyticsHelper.SetUserProperty(Constants.VID, Profile.VID);
        SetInstallVersionProperty();
        AnalyticsHelper.SetUserProperty(Constants.IT, Profile.InstallTimeStr);
        SetVersionProperty();
    }

    static void SetInstallVersionProperty() =>
        AnalyticsHelper.SetUserProperty(Constants.IV, Profile.InstallVersion + Profile.InstallPrefix);

    static void SetVersionProperty() =>
        AnalyticsHelper.SetUserProperty(Constants.V, Application.Version + Profile.Prefix);

    static void OnChangeConsentAgree(Platform.CONSENT kind, bool isAgreed)
    {
        // Every kind other than the terms of service is recorded as consent to ad targeting.
        var property = kind == Platform.CONSENT.TOS_Agreed ? Constants.AGREED_TOS : Constants.AGREED_AD_TARGETING;
        AnalyticsHelper.SetUserProperty(property, isAgreed.ToString());
        // The conditional is not a constant, so its 0 is passed as the value "v1" and not taken
        // for a mask.
        AnalyticsHelper.LogEvent(kind.ToString(), isAgreed ? 1 : 0);
    }

    static Task OnCompleteInitializeEvent(Action<float>? progress)
    {
        var startedAt = Time.Real;
        // The plugin is started only on an Android device; the event reports that its start
        // failed.
        if (ApplicationUtil.IsRuntimeAndroid && !DevicePlugin.init())
            AnalyticsHelper.LogEvent("TS_AsycTaskNotExist", "", "");

        Debugger.Log($"AnalyticsManager.OnCompleteInitializeEvent: END {Time.Real - startedAt}");
        progress?.Invoke(1);
        return Task.CompletedTask;
    }
}
