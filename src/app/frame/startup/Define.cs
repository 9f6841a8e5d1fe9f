/// <summary>The game's build flags.</summary>
public static class Define
{
    public static bool IsEditor => false;

    /// <summary>A build for our own distribution.</summary>
    public static bool IsQVDeploy => true;

    public static bool IsIOS => false;
}
