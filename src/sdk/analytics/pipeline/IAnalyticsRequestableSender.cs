namespace CorlaPlatform.AnalyticsBase;

/// <summary>The pace of a sender that makes its own network requests.</summary>
public interface IAnalyticsRequestableSender
{
    /// <summary>Milliseconds between dispatch rounds.</summary>
    int Interval { set; }

    /// <summary>The most requests in flight at once.</summary>
    int RequestCountAtOnce { set; }
}
