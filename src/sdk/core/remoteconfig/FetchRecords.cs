namespace CorlaPlatform.RemoteConfig;

/// <summary>The body of a fetch.</summary>
public sealed class FetchRequest
{
    public string? platform;
}

/// <summary>The service's reply to a fetch.</summary>
public sealed class FetchResponse
{
    public string? result;
    public string? reason;
    public List<FetchData>? data;
}

/// <summary>One value of a reply.</summary>
public sealed class FetchData
{
    public string name = "";
    public string? value;
}
