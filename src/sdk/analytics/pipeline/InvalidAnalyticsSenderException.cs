namespace CorlaPlatform.AnalyticsBase;

/// <summary>For a sender that cannot serve the service it names.</summary>
public sealed class InvalidAnalyticsSenderException : Exception
{
    public InvalidAnalyticsSenderException()
    {
    }

    public InvalidAnalyticsSenderException(string message) : base(message)
    {
    }

    public InvalidAnalyticsSenderException(string message, Exception inner) : base(message, inner)
    {
    }
}
