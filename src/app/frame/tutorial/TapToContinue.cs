/// <summary>Holds the game when the player comes back to it, until a touch.</summary>
public sealed class TapToContinue : BreathingCard
{
    /// <summary>Builds the card hidden; its <see cref="Component.Node"/> is to be put in the scene.</summary>
    public TapToContinue() : base(startsGrowing: true)
    {
        msg.Add(new Image(Icons.Play).Sized(120).At(6, 70));
        msg.Add(Texts.Title("Tap To Continue").At(0, -60));
        Mount(ThemeManager.PopupBackground(nameof(TapToContinue)), dismissOnTouch: true);

        // A hint on the toast belongs to the game that the card holds: it lies beneath, dimmed with the game, and is
        // there as it was once the player goes on.
        Node.SortingOrder = MessageHandler.SortingOrder + 1;
    }

    public static bool isEnabled { get; private set; }

    protected override void OnEnable() => isEnabled = true;

    protected override void OnDisable() => isEnabled = false;
}
