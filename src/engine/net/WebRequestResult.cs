namespace Lumivale.Engine;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No whole answer came: a bad address, a refused or broken connection, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or above.</summary>
    StatusError,
}
