using CorlaPlatform.Services;

namespace Galdric;

// The maps go from a data key to the JSON text of one data object. Stamps are opaque, and sent back as they came.
public sealed class LoadDataIfNotEqualParam
{
    public string? deviceId;
    public string? lastUpdatedAt;
    public int keyCounts;
}

public sealed class LoadDataIfNotEqualResult : ServiceResponse
{
    public bool isEqual;
    public string? lastUpdatedAt;
    public Dictionary<string, string>? serverData;
}

public sealed class ReplaceDataIfNotEqualParam
{
    public string? deviceId;
    public string? lastUpdatedAt;
    public Dictionary<string, string>? clientData;
}

public sealed class ReplaceDataIfNotEqualResult : ServiceResponse
{
    public string? lastUpdatedAt;
}

public sealed class UpdateDataParam
{
    public string? deviceId;
    public Dictionary<string, string>? maps;
}

public sealed class UpdateDataResult : ServiceResponse
{
    public string? lastUpdatedAt;
}

public sealed class UpdateDeviceIdParam
{
    public string? deviceId;
}

public sealed class UpdateDeviceIdResult : ServiceResponse;
