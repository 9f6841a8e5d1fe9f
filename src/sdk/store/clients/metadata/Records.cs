/*
 * Shapes the bodies that Backend exchanges with the metadata service: CallRestApi serialises the
 * requests and decodes the replies into these types. Replies build on ServiceResponse, whose
 * IsSuccess callers check before they read the data.
 */
using CorlaPlatform.Services;

namespace Pirrel;

/// <summary>What the service knows of one account in one application.</summary>
public sealed class PirrelData
{
    public string? userId;
    public string? repoId;
    /// <summary>
    /// MergeRawData sets this when any linked account has it, and adds up the two purchase figures
    /// below; the other fields come from the player's own record.
    /// </summary>
    public bool isRich;
    public int purchaseCount;
    public float purchaseSum;
    public string? lastPurchaseItem;
    public Dictionary<string, object?>? dataMap;
    public DateTime createdAt;
    public DateTime updatedAt;
    public DateTime lastPurchaseAt;
}

/// <summary>A reply that carries the account's record.</summary>
public abstract class UserResponse : ServiceResponse
{
    public PirrelData? user;
}

public sealed class CreateRequest
{
    public string? repoId;
}

public sealed class CreateResponse : UserResponse;

public sealed class UpdateSocialRequest
{
    public string? repoId;
    public string? socialId;
}

public sealed class UpdateSocialResponse : UserResponse;

public sealed class UpdatePurchaseRequest
{
    public string? repoId;
    public string? purchaseItem;

    /// <summary>The price, as the catalogue writes it.</summary>
    public string? purchaseSum;
}

public sealed class UpdatePurchaseResponse : UserResponse;

public sealed class ReadRequest
{
    public string? repoId;
    /// <summary>
    /// GetRawData sends the word "empty" here when there is no social identity.
    /// </summary>
    public string? socialId;
}

public sealed class ReadResponse : ServiceResponse
{
    /// <summary>
    /// One record for each linked account, unlike the single record of UserResponse; the player's
    /// own is found by its userId.
    /// </summary>
    public PirrelData[]? user;
}

public sealed class ReadAllRequest
{
    public string? socialId;
}

public sealed class ReadAllResponse : ServiceResponse
{
    public Dictionary<string, float>? response;
}

public sealed class ReplaceRequest
{
    public string? repoId;
    public PirrelData? newData;
}

public sealed class ReplaceResponse : UserResponse;
