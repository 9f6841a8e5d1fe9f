namespace CorlaPlatform.AnalyticsBase;

/// <summary>How long an action event may still send its milestones.</summary>
public enum ActionEventType
{
    /// <summary>Until its time limit after the install.</summary>
    INST = 0,

    /// <summary>For ever; its counter starts again each day.</summary>
    DAILY = 1,

    /// <summary>Until 7 days after the install date.</summary>
    D7 = 2,

    /// <summary>Until 10 days after the install date.</summary>
    D10 = 3,

    /// <summary>For ever.</summary>
    LT = 4,
}

/// <summary>Who feeds an action event's counter: the SDK or the game.</summary>
public enum CallResponsibility
{
    PLATFORM = 0,
    STUDIO = 1,
}
