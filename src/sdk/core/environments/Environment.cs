namespace CorlaPlatform.VantorConfig;

/// <summary>The deployments of the backend services.</summary>
public enum Environment
{
    Staging = 0,
    Production = 1,
    Development = 2,
}
