/// <summary>The packaged variants of the balance data. Each device plays one of them for good.</summary>
public static class BalanceVariants
{
    /// <summary>Adding or reordering a name moves players from one variant to another.</summary>
    public static readonly IReadOnlyList<string> Postfixes = ["A", "B"];
}
