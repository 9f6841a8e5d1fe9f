/*
 * Runs a ConversionMeter over the first day's play time and stores each value it reports as the
 * counter, whose milestones, 1 to 63, match those values one for one.
 */
using CorlaModule.Sprocklet;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>The play time of the first 24 hours, as a conversion value from 0 to 63.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class FirstDayPlayTimeEvent : ActionEventBase
{
    public override ActionEventType Type => ActionEventType.INST;
    public override CallResponsibility Responsibility => CallResponsibility.PLATFORM;
    public override string Key => Constants.AEO_Events.FIRSTDAY_PLAY_TIME;
    public override bool UseSendWithOnChangeValue => false;
    public override bool UseInterpolation => true;
    public override bool UseFitToAllowedPostfix => false;
    public override bool UsePostfix => true;
    public override IReadOnlyList<int> AllowedPostfixes { get; } = Multiples(step: 1, ConversionMeter.MaxValue);

    public static int GetPlayConversionValue(float totalSeconds) => ConversionMeter.ValueFor(totalSeconds);

    /// <summary>
    /// Value + 1 is the next value due, and SetValue moves it on: with 0 stored and 130 seconds
    /// played, the meter reports 1 and then 2.
    /// </summary>
    public override void Start() => new ConversionMeter(() => Value + 1, SetValue).RunAsync().Forget();
}
