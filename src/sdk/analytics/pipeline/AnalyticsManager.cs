/*
 * Keeps the registered senders and routes events and user properties to them. LogEvent checks
 * parameters, consent and the crash state, cleans the name, then builds the parameters separately
 * for each sender that the mask selects. On the main thread delivery goes through Prefs.WhenKept;
 * from other threads it goes into a queue that OnApplicationPause empties on resume. The senders
 * and the queue are static, so all instances would share them.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>Hands each event and user property to the senders in its mask, once consent allows.</summary>
public sealed partial class AnalyticsManager
{
    const string NoConsent = " EU/US users who don't consent can not use SetUserProperty";

    static readonly AnalyticsSenderComparer SenderComparer = new();
    static readonly List<IAnalyticsSender> Senders = [];

    // Senders are not thread-safe: what other threads log waits here for the next resume.
    static readonly ConcurrentQueue<AnalyticsInfo> analyticsInfos = new();

    public int SenderCount => Senders.Count;

    /// <summary>False for a player in the consent region who has not agreed to the terms.</summary>
    internal static bool TermsAllowSending => !Platform.IsNeedTargetingAdsAgree() || Platform.IsTOSAgreed;

    public bool AddSender(IAnalyticsSender sender)
    {
        // Equality is the comparer's, not the reference's, so a second object that it deems equal
        // is refused. RemoveSender uses the same test and can therefore remove an object other
        // than the one passed.
        if (Senders.Contains(sender, SenderComparer))
            return false;

        Senders.Add(sender);
        return true;
    }

    public bool RemoveSender(IAnalyticsSender sender) =>
        Senders.RemoveAll(registered => SenderComparer.Equals(registered, sender)) > 0;

    public void SetLogInterval(int millisecond)
    {
        // Reaches only senders registered by now; one added later keeps its own interval.
        foreach (var sender in Senders.OfType<IAnalyticsRequestableSender>())
            sender.Interval = millisecond;
    }

    public void SetLogCountAtOnce(int count)
    {
        foreach (var sender in Senders.OfType<IAnalyticsRequestableSender>())
            sender.RequestCountAtOnce = count;
    }

    public string GetUserProperty(string key, ANALYTICS_TYPE mask)
    {
        // If several senders match, the one registered first answers.
        if (SendersIn(mask).FirstOrDefault() is { } sender)
            return sender.GetUserProperty(key);

        Debugger.Log($"AnalyticsManager.GetUserProperty::No sender - {key}, analyticsType : {mask}");
        return "";
    }

    public void SetUserProperty(string key, string? value, ANALYTICS_TYPE mask)
    {
        if (!TermsAllowSending)
        {
            Debugger.Log("AnalyticsManager.SetUserProperty::" + NoConsent);
            return;
        }

        try
        {
            key = CleanName(key, "UserPropertyKey must contain only alphanumeric or underscore, key : ");
            // A null is complained about, then sent as an empty string.
            Debugger.Assert(value != null, "UserProperty value should not be null");
            foreach (var sender in SendersIn(mask))
                sender.SetUserProperty(key, value ?? "");
        }
        catch (Exception e)
        {
            Debugger.Log("LogEvent::" + e.Message);
        }
    }

    public bool LogEvent(string eventName, ANALYTICS_TYPE mask, EventParameters? parameters)
    {
        if (!IsOkToSendLogEvent(eventName, mask, parameters))
            return false;

        try
        {
            Debugger.Verbose($"AnalyticsManager.LogEvent: START {eventName}, {mask}");
            eventName = CleanName(eventName, "eventName must contain only alphanumeric or underscore, eventName : ");
            parameters.CheckAndConvert();
            // Building happens inside Contain too, so parameters that fail for one sender do not
            // keep the event from the rest. The true below therefore means that the event was
            // handed on, not that it was sent.
            foreach (var sender in SendersIn(mask))
                Contain(() => Deliver(new AnalyticsInfo(sender, eventName, parameters.Build(sender, eventName))));

            return true;
        }
        catch (Exception e)
        {
            Debugger.Log($"LogEvent::{e.Message}, {e.StackTrace}");
            return false;
        }
    }

    /// <summary>
    /// Tells whether the event may go on now; a true also assures the compiler that the parameters
    /// are not null. The order matters: consent is checked before the backup, so an event that
    /// consent forbids is not stored for a later retry either.
    /// </summary>
    static bool IsOkToSendLogEvent(
        string eventName, ANALYTICS_TYPE mask, [NotNullWhen(true)] EventParameters? parameters)
    {
        if (parameters == null)
        {
            Debugger.Assert(false, "AnalyticsManager.LogEvent:: eventParameters is null " + eventName);
            return false;
        }

        if (!TermsAllowSending)
        {
            Debugger.Log("AnalyticsManager.LogEvent::" + NoConsent);
            return false;
        }

        if (!BackupHandler.CanOccurCrash)
            return true;

        Debugger.Log("AnalyticsManager.LogEvent::Stop to send a log due to a crash and backup log for Retry SendLog "
            + "when restart app");
        // The name and parameters are stored as the caller gave them, before any cleaning or
        // conversion.
        BackupHandler.BackupLogEvent(eventName, mask, parameters);
        return false;
    }

    /// <summary>
    /// Picks a sender when all its bits lie in the mask. With mask 5 (NIMBRO and FIREBASE),
    /// FIREBASE gives 4 &amp; ~5 = 0 and is picked, while APPSFLYER gives 8 &amp; ~5 = 8 and is
    /// not. A sender with several bits needs all of them in the mask, and one with NONE matches any
    /// mask.
    /// </summary>
    static IEnumerable<IAnalyticsSender> SendersIn(ANALYTICS_TYPE mask) =>
        Senders.Where(sender => (sender.AnalyticsType & ~mask) == 0);

    static string CleanName(string name, string complaint)
    {
        if (AnalyticsUtils.IsAlphanumericOrUnderscore(name))
            return name;

        // A bad name is reported but does not cost the event, which continues under the converted
        // name.
        Debugger.Assert(false, complaint + name);
        return AnalyticsUtils.Convert2AlphanumericOrUnderscore(name);
    }

    /// <summary>
    /// Sends the event, built as things stand now, once the work that it reports has landed: an event of a spend
    /// under a hold of the saves whose work throws reports what never happened, and is not sent.
    /// </summary>
    static void Deliver(AnalyticsInfo info)
    {
        // The inner Contain is needed because WhenKept may run the action after LogEvent and its
        // own Contain have returned.
        if (MainLoop.IsMainThread)
            Prefs.WhenKept(() => Contain(() => info.sender.SendLog(info.eventName, info.eventParameters)));
        else
            analyticsInfos.Enqueue(info);
    }

    /// <summary>Keeps one sender's failure from costing the others their event.</summary>
    static void Contain(Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            Debugger.Assert(false, $"LogEvent:: sender.AnalyticsType failed. {e.Message}, {e.StackTrace}");
        }
    }

    /// <summary>
    /// One delivery to one sender, with the parameters already built for it; an event for two
    /// senders logged off the main thread takes two places in the queue.
    /// </summary>
    sealed record AnalyticsInfo(IAnalyticsSender sender, string eventName, EventParameters eventParameters);
}
