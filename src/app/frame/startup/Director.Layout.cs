public sealed partial class Director
{
    /// <summary>Lists the balance variants, and shows a tester the one in play.</summary>
    readonly DropDown postfixes = new(BalanceVariants.Postfixes, fontSize: 20) { IgnoresInput = true };

    /// <summary>What only a profile with cheats gets to see.</summary>
    Node[] DevObjects => [postfixes];

    [SceneContent(PlayStage.SceneName)]
    static Node[] Build()
    {
        var director = new Director();
        return
        [
            new Node(nameof(Director)) { director },
            new Canvas("DevObjects", SortingLayers.Editor)
            {
                director.postfixes.Named("Postfixes").Docked(Anchor.BottomLeft).Sized(96, 32).Faded(0.6f).Hidden(),
            },
        ];
    }
}
