using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>A stored counter that sends each of its milestones ("postfixes") once per install.</summary>
public abstract partial class ActionEventBase
{
    /// <summary>The services that ad networks read milestones from.</summary>
    internal const ANALYTICS_TYPE MilestoneServices =
        ANALYTICS_TYPE.NIMBRO | ANALYTICS_TYPE.FIREBASE | ANALYTICS_TYPE.APPSFLYER;

    public event Action<string, int>? OnChangeValue;
    public event Action<string, int>? OnResetValue;
    public event Action<string, int>? OnSendEvent;

    public abstract ActionEventType Type { get; }
    public abstract CallResponsibility Responsibility { get; }
    public virtual string? Description => null;
    public abstract string Key { get; }
    public virtual ActionEventConfig? Config { get; set; }
    public virtual int FirstPostfixValue => AllowedPostfixes is [var first, ..] ? first : 0;
    public virtual bool IsSendable => !IsTimeout && !(Type == ActionEventType.INST && !UsePostfix && Value > 1);

    /// <summary>Also send the counter itself at every change.</summary>
    public abstract bool UseSendWithOnChangeValue { get; }

    public virtual TimeSpan TimeLimit => TimeSpan.FromDays(1);

    /// <summary>Send every milestone that a rise passes.</summary>
    public abstract bool UseInterpolation { get; }

    /// <summary>Without interpolation: send the highest milestone passed, not only one that is hit exactly.</summary>
    public abstract bool UseFitToAllowedPostfix { get; }

    public abstract bool UsePostfix { get; }

    /// <summary>The milestones, ascending.</summary>
    public abstract IReadOnlyList<int> AllowedPostfixes { get; }

    public virtual ANALYTICS_TYPE AnalyticsType => MilestoneServices;
    public virtual ANALYTICS_TYPE AnalyticsTypeWithOnChange => ANALYTICS_TYPE.NIMBRO | ANALYTICS_TYPE.FIREBASE;

    public int Value
    {
        get => Prefs.GetInt(Key + "_Value", 0);
        private set
        {
            SavedPrefs.Set(Key + "_Value", value);
            OnChangeValue?.Invoke(Key, value);
            if (!UseSendWithOnChangeValue)
                return;

            AnalyticsHelper.LogEvent(Key, AnalyticsTypeWithOnChange, value);
            Debugger.Verbose($"OnChange SendEvent : {Key}, value: {value}");
        }
    }

    public TimeSpan SinceInstallTime => Clock.Now - Profile.InstallTime;

    public TimeSpan SinceInstallDate => Clock.Now - Profile.InstallTime.Date;

    public bool IsTimeout => Type switch
    {
        ActionEventType.DAILY or ActionEventType.LT => false,
        ActionEventType.D7 => SinceInstallDate >= TimeSpan.FromDays(7),
        ActionEventType.D10 => SinceInstallDate >= TimeSpan.FromDays(10),
        _ => SinceInstallTime >= TimeLimit,
    };

    public virtual void Start()
    {
    }

    /// <summary>Starts the counter again; the milestones already sent stay sent.</summary>
    public virtual void Reset()
    {
        Prefs.SetInt(Key + "_Value", 0);
        OnResetValue?.Invoke(Key, 0);
    }

    /// <summary>Raises the counter. A value that is not higher does nothing.</summary>
    public void SetValue(int value)
    {
        if (Value >= value)
            return;

        Value = value;
        CheckAndSend();
    }
}
