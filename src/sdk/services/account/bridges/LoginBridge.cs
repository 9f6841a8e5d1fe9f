namespace CorlaPlatform.Accounts;

/// <summary>Signs the player in with one social network, and remembers the identity that it got.</summary>
public abstract class LoginBridge
{
    /// <summary>Stored as its number, and sent to the account service as its name.</summary>
    public enum TYPE
    {
        NONE = 0,
        FACEBOOK = 1,
        APPLE = 2,
        GOOGLE = 3,
    }

    public abstract string BridgeName { get; set; }

    /// <summary>Whether the bridge can log in or out now.</summary>
    public abstract bool IsReady { get; }

    public abstract bool IsCurrentPlatformSupported { get; }

    public abstract TYPE Type { get; }

    /// <summary>The identity's stable id at the network; null when none is remembered.</summary>
    public abstract string? UniqueId { get; }

    /// <summary>Calls back exactly once. A remembered identity gives true at once, without the network.</summary>
    public abstract void Login(Action<bool>? callback);

    /// <summary>Forgets the identity and signs out of the network.</summary>
    public abstract void Logout();

    /// <summary>Forgets the identity on this device only.</summary>
    public abstract void Reset();

    public virtual string GetDisplayName() => "Unknown";

    public virtual void GetFriends(Action<List<string>>? callback) => callback?.Invoke([]);

    public virtual string GetAccessToken() => "";

    public void SetCustomBridgeName(string name) => BridgeName = name;
}
