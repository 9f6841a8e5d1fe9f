using CorlaPlatform.Services;

namespace Halcyra;

/// <summary>The new account's credentials and its first session key.</summary>
public sealed class CreateIdResponse : ServiceResponse
{
    public string? userId;
    public string? password;
    public string? session;
}

/// <summary>A session key, or the result "deleted".</summary>
public sealed class LoginResponse : ServiceResponse
{
    public string? session;
}

/// <summary>The credentials of the linked account, or the result "not found".</summary>
public sealed class GetSocialIdResponse : ServiceResponse
{
    public string? userId;
    public string? password;
}

public sealed class DeleteIdResponse : ServiceResponse;

public sealed class LinkSocialIdResponse : ServiceResponse;

public sealed class UnlinkSocialIdResponse : ServiceResponse;
