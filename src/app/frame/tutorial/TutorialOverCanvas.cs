/// <summary>Congratulates the player on finishing the tutorial.</summary>
public sealed class TutorialOverCanvas : BreathingCard
{
    /// <summary>Builds the card hidden; its <see cref="Component.Node"/> is to be put in the scene.</summary>
    public TutorialOverCanvas() : base(startsGrowing: false)
    {
        msg.At(0, -60).Add(Texts.Title("Well done!", 72));
        Mount(
            new Scrim(),
            dismissOnTouch: false,
            new Halo(280) { new Image(Sprites.Trophies[2]).Sized(280) }.At(0, 200),
            Texts.Body("Keep the blocks from reaching the top.", width: 640).At(0, -146),
            Buttons.Primary("Let's play", OnClickPlay).At(0, -290));
    }

    public static bool isEnabled { get; private set; }

    protected override void OnEnable()
    {
        isEnabled = true;
        Stackora.PlayTrophySound();
    }

    protected override void OnDisable() => isEnabled = false;

    void OnClickPlay()
    {
        SimpleSound.Play("button");
        Dismiss();
    }
}
