namespace CorlaPlatform.RemoteConfig;

/// <summary>What went wrong with an update.</summary>
public enum RemoteConfigError
{
    None = 0,
}

/// <summary>Tells a listener which values have just been activated.</summary>
public sealed class ConfigUpdateEventArgs(IEnumerable<string> updatedKeys) : EventArgs
{
    public RemoteConfigError Error => RemoteConfigError.None;

    public IEnumerable<string> UpdatedKeys { get; } = updatedKeys;
}
