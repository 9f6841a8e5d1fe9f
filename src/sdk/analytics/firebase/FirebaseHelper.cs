namespace CorlaPlatform;

/// <summary>Whether the build has the real services behind <see cref="FirebaseInitializer"/>.</summary>
public enum FirebaseType
{
    Mock = 0,
    Implemented = 1,
}

/// <summary>The build's choice of <see cref="FirebaseType"/>, by name.</summary>
public static class FirebaseHelper
{
    public static string ImplementationType { get; set; } = nameof(FirebaseType.Implemented);
}
