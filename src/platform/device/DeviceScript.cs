namespace Lumivale.StandIns;

/// <summary>Lets a test decide what the device answers. Left alone, it is a desktop that allows everything.</summary>
public static class DeviceScript
{
    /// <summary>The buttons to press on the next alerts, by their text; null cancels.</summary>
    public static Queue<string?> AlertButtons { get; } = new();

    /// <summary>Whether each of the next shares is cancelled.</summary>
    public static Queue<bool> ShareCancellations { get; } = new();

    /// <summary>The <see cref="PermissionCode"/> of each permission that is not simply granted.</summary>
    public static Dictionary<string, int> Permissions { get; } = [];

    /// <summary>The file that the camera and the album deliver; without one they are cancelled.</summary>
    public static string? PicturePath { get; set; }

    /// <summary>Null is a device that gives no advertising id.</summary>
    public static Func<string?> AdvertisingId { get; set; } = () => Randomness.NewGuid().ToString();

    public static bool FailsToStart { get; set; }
}
