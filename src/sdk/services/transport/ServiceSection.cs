namespace CorlaPlatform.Services;

/// <summary>What the backend configuration says of a service that has one root.</summary>
public abstract class ServiceSection
{
    public string? url;
    public int timeOutSec = ServiceTransport.DefaultTimeOutSec;
}
