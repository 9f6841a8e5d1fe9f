namespace Halcyra;

/// <summary>The credentials of the account to log in to.</summary>
public sealed class LoginParam
{
    public string? userId;
    public string? password;
}

/// <summary>Asks which account a social identity is linked to.</summary>
public sealed class GetSocialIdParam
{
    public string? socialType;
    public string? socialId;
}

/// <summary>Links a social identity to the caller's account.</summary>
public sealed class LinkSocialIdParam
{
    public string? socialType;
    public string? socialId;

    /// <summary>The account that the identity leaves; empty when it was linked to none.</summary>
    public string? previousId;
}

/// <summary>Takes a social identity off the caller's account.</summary>
public sealed class UnlinkSocialIdParam
{
    public string? socialType;
    public string? socialId;
}
