namespace CorlaPlatform.Services;

/// <summary>The two members that every reply record of a backend service has.</summary>
public abstract class ServiceResponse
{
    public string? result;
    public string? reason;

    public bool IsSuccess() => result == ResponseMessages.Success;
}
