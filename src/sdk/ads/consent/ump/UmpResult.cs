namespace CorlaPlatform.Ump;

/// <summary>How far the consent form has come, or how it ended.</summary>
public enum UmpStatusType
{
    NoInstance,
    BeforeLoad,
    UpdateError,
    LoadError,
    ShowError,
    NotRequired,

    /// <summary>The form was answered in an earlier run, whichever way.</summary>
    Obtained,
    ReadyToShow,
    Agreed,
    Rejected,
}

/// <summary>The outcome of asking for the consent form.</summary>
public sealed record UmpResult(UmpStatusType status, string message);
