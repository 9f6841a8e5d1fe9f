namespace CorlaPlatform;

/// <summary>Success, or the text of what went wrong.</summary>
public readonly record struct ErrorReason(bool isOk, string reason)
{
    public static readonly ErrorReason Ok = new(true, "");
}
