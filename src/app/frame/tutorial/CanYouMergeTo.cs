/// <summary>Sets the player the goal of the game, and lifts the counter of 20s out of the dimming meanwhile.</summary>
public sealed class CanYouMergeTo : BreathingCard
{
    const int Goal = 20;

    readonly Node twentyCanvas;

    /// <summary>Builds the card hidden; its <see cref="Component.Node"/> is to be put in the scene.</summary>
    public CanYouMergeTo(Node twentyCanvas) : base(startsGrowing: true)
    {
        this.twentyCanvas = twentyCanvas;
        msg.Add(new BlockFace(Goal, 220));
        Mount(
            new Scrim(),
            dismissOnTouch: true,
            new Halo(240),
            Texts.Title("Can you merge to 20?").At(0, 280),
            Texts.Caption("Tap To Continue", 32).At(0, -280));
    }

    public static bool isEnabled { get; private set; }

    protected override void OnEnable()
    {
        isEnabled = true;
        twentyCanvas.Sorted(SortingLayers.Overlay, 1);
    }

    protected override void OnDisable()
    {
        isEnabled = false;
        twentyCanvas.Sorted(SortingLayers.Default, 0);
    }
}
