/*
 * Holds texts of the cloud-save replies, such as the result that duplicate-login handling tests
 * for, and turns a failure reason into an enum value.
 */
namespace Galdric;

public enum UploadFailReason
{
    SessionExpired = 0,
    ServerUpdateFail = 1,
    NeedUpdateClient = 2,
    NeedHelpContact = 3,
    Unknown = 4,
}

/// <summary>The cloud-save service's own words, spelling and spacing included.</summary>
public static class Constants
{
    public const string FirstSync = "firstSync";
    public const string NoNeedForSync = "No Need for Data Sync";

    /// <summary>
    /// The match is exact: without its closing space the second text would fall to Unknown, as null
    /// does.
    /// </summary>
    public static UploadFailReason ReasonStrToUploadFailReason(string? reason) => reason switch
    {
        "Unauthorized device" => UploadFailReason.SessionExpired,
        "Error occured in update server data " => UploadFailReason.ServerUpdateFail,
        "Invalid input" => UploadFailReason.NeedUpdateClient,
        "Error occured in update data" => UploadFailReason.NeedHelpContact,
        _ => UploadFailReason.Unknown,
    };
}
