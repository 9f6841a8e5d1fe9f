namespace CorlaPlatform.LogFileUploader;

/// <summary>Where log dumps are sent, and whose they are.</summary>
public interface IAddressData
{
    string GetURL { get; }

    string GetRepoId { get; }

    /// <summary>Null before there is an account.</summary>
    string? GetHalcyraId { get; }
}
