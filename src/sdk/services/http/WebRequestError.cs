namespace CorlaModule.Network;

/// <summary>How an HTTP request ended. A text that is not blank is the general test for failure.</summary>
/// <param name="isNetworkError">No answer came, or the request was timed out or stopped.</param>
/// <param name="isHttpError">The server answered with a status of 400 or above.</param>
/// <param name="isUnsent">
/// It failed before any of it could reach the server, which thus surely did nothing with it. Any other failure with no
/// answer, a time-out among them, may have come after the server acted.
/// </param>
public readonly record struct WebRequestError(
    bool isNetworkError, bool isHttpError, string? text, bool isUnsent = false)
{
    public WebRequestError(WebRequest finished) : this(
        finished.Result == WebRequestResult.ConnectionError, finished.Result == WebRequestResult.StatusError,
        finished.Error, finished.IsUnsent)
    {
    }
}

/// <summary>An awaited request was stopped.</summary>
public sealed class WebRequestException(string message) : Exception(message);
