namespace CorlaPlatform.Services;

/// <summary>The texts by which the backend services say how an operation ended.</summary>
public static class ResponseMessages
{
    /// <summary>Anywhere in a reply, this means that the session key is no longer valid.</summary>
    public const string SessionExpired = "Invalid authentication credentials";

    public const string Success = "success";
    public const string Failure = "failure";
    public const string Deleted = "deleted";
    public const string NotFound = "not found";
}
