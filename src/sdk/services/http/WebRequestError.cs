namespace CorlaModule.Network;

/// <summary>How an HTTP request ended. A text that is not blank is the general test for failure.</summary>
/// <param name="isNetworkError">No answer came, or the request was timed out or stopped.</param>
/// <param name="isHttpError">The server answered with a status of 400 or above.</param>
public readonly record struct WebRequestError(bool isNetworkError, bool isHttpError, string? text)
{
    public WebRequestError(WebRequest finished) : this(
        finished.Result == WebRequestResult.ConnectionError, finished.Result == WebRequestResult.StatusError,
        finished.Error)
    {
    }
}

/// <summary>An awaited request was stopped.</summary>
public sealed class WebRequestException(string message) : Exception(message);
