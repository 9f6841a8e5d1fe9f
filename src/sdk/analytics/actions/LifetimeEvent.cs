namespace CorlaPlatform.AnalyticsBase;

/// <summary>A counter that never times out, and sends both its value and every milestone it passes.</summary>
public abstract class LifetimeEvent(string key, int[] postfixes) : ActionEventBase
{
    public override ActionEventType Type => ActionEventType.LT;
    public override CallResponsibility Responsibility => CallResponsibility.PLATFORM;
    public override string Key => key;
    public override bool UseSendWithOnChangeValue => true;
    public override bool UseInterpolation => true;
    public override bool UseFitToAllowedPostfix => false;
    public override bool UsePostfix => true;
    public override IReadOnlyList<int> AllowedPostfixes => postfixes;
}
