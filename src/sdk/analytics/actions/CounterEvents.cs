/*
 * Defines lifetime counters that supply little more than a key and a milestone list; LifetimeEvent
 * and ActionEventBase do the storing and sending. Multiples builds the lists: 10, 20 up to 100 for
 * cleared levels, and 1 to 10 for the others. Since interpolation is on, a rise that passes
 * several milestones sends each of them.
 */
using CorlaModule.Sprocklet;
using static CorlaPlatform.AnalyticsBase.Constants;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>Games played to their end.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class ClearLevelEvent() : LifetimeEvent(AEO_Events.CLEAR_LEVEL, Multiples(step: 10, count: 10))
{
    /// <summary>
    /// Replaces the PLATFORM default of LifetimeEvent, as the game has to raise this counter
    /// itself.
    /// </summary>
    public override CallResponsibility Responsibility => CallResponsibility.STUDIO;
    public override string Description => "- AEO_Events.CLEAR_LEVEL: Level clear 횟수";
}

/// <summary>Continues bought with coins or a video.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class ContinueEvent() : LifetimeEvent(AEO_Events.CONTINUE, Multiples(step: 1, count: 10))
{
    public override CallResponsibility Responsibility => CallResponsibility.STUDIO;
    public override string Description => "- AEO_Events.CONTINUE : total continue 횟수";
}

/// <summary>Interstitials shown.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class InterstitialEvent() : LifetimeEvent(AEO_Events.INTERSTITIAL, Multiples(step: 1, count: 10));

/// <summary>The most sessions on one day.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class SessionEvent() : LifetimeEvent(AEO_Events.SESSION, Multiples(step: 1, count: 10));

/// <summary>Rewarded videos watched.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class VideoEvent() : LifetimeEvent(AEO_Events.VIDEO, Multiples(step: 1, count: 10));
