namespace Lumivale.StandIns;

/// <summary>A made-up person to sign in as. They are the same on every installation, so accounts can meet.</summary>
public sealed record TestIdentity(string Id, string Name, string Email)
{
    public static IReadOnlyList<TestIdentity> All { get; } =
    [
        new("100000000000001", "Ada Lantern", "ada@players.invalid"),
        new("100000000000002", "Milo Ember", "milo@players.invalid"),
        new("100000000000003", "Noor Willow", "noor@players.invalid"),
    ];

    public string PictureUrl => $"https://players.invalid/{Id}.png";
}
