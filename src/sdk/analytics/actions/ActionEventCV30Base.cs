/*
 * Watches another counter and sends one event, named by the bare key, when that counter is high
 * enough. Start subscribes to the watched counter, whose changes then reach OnChangeRelatedEvent.
 * That raises this event's own value to 1, and the base class does the sending.
 */
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>Fires once, when the counter that it watches reaches a boundary within a day of the install.</summary>
public abstract class ActionEventCV30Base : ActionEventBase
{
    ActionEventBase? relatedEvent;

    public override ActionEventType Type => ActionEventType.INST;
    public override CallResponsibility Responsibility => CallResponsibility.PLATFORM;
    public override bool UseInterpolation => false;
    public override bool UseFitToAllowedPostfix => false;
    public override bool UsePostfix => false;
    public override bool UseSendWithOnChangeValue => false;
    public override IReadOnlyList<int> AllowedPostfixes => [];

    public abstract string RelatedEventKey { get; }

    /// <summary>The remote boundary, or else the watched counter's first milestone.</summary>
    public int BoundaryForSend
    {
        get
        {
            if (Config is { } config)
                return config.cv30BoundaryValue;

            Debugger.Verbose("ActionEventCV30Base::BoundaryForSend _ config is null");
            return RelatedEvent?.FirstPostfixValue ?? 0;
        }
    }

    /// <summary>
    /// A failed lookup is not cached, so the next read tries again.
    /// </summary>
    ActionEventBase? RelatedEvent => relatedEvent ??= ActionEventManager.GetActionEvent(RelatedEventKey);

    public override void Start()
    {
        if (!IsTimeout && RelatedEvent is { } watched)
            watched.OnChangeValue += OnChangeRelatedEvent;
    }

    void OnChangeRelatedEvent(string key, int value)
    {
        // Once 1 is stored, SetValue ignores further calls, so later rises send nothing, even
        // after a restart. The boundary is read at each change, so a config that arrives late
        // counts from then on.
        if (!IsTimeout && value >= BoundaryForSend)
            SetValue(1);
    }
}
